/*
 * Keeps the views of one format in a table keyed by unit identifier, and Create must run before a
 * view can be shown, hidden or changed. Loaded and Shown are set independently and may come in
 * either order, so both the load answer and Show try to pay the impression. Changes that affect
 * drawing only raise a flag through ViewsChanged; the service then rebuilds the placeholders from
 * Views in its AfterUpdate.
 */
using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Banner or rectangle views: created at a screen position (which loads them), then shown and hidden.
/// A view that is loaded and shown earns one impression per load.
/// </summary>
public sealed class AdViews : AdChannel
{
    readonly Dictionary<string, AdView> _views = new(StringComparer.Ordinal);

    internal AdViews(AdService service, AdFormat format) : base(service, format) { }

    /// <summary>The created views, for the placeholders the window draws.</summary>
    internal IEnumerable<AdView> Views => _views.Values;

    public void Create(string unitId, AdViewPosition position)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            Log.Warning($"Ad stand-in: a {Format} view without a unit identifier is ignored");
            return;
        }
        // A repeated create only moves the view: it starts no second load and keeps the shown and
        // paid state.
        if (_views.TryGetValue(unitId, out var existing))
        {
            existing.Position = position;
            Service.ViewsChanged();
            return;
        }
        var view = new AdView(unitId, Format, position);
        _views[unitId] = view;
        AnswerLoad(unitId, loaded =>
        {
            view.Loaded = loaded;
            // Show may have come before this answer, when PayIfSeen had to refuse; the impression
            // is then paid here.
            if (loaded) PayIfSeen(view);
            Service.ViewsChanged();
        });
    }

    public bool IsCreated(string unitId) => _views.ContainsKey(unitId ?? "");

    public bool IsLoaded(string unitId) => _views.TryGetValue(unitId ?? "", out var v) && v.Loaded;

    public bool IsShown(string unitId) => _views.TryGetValue(unitId ?? "", out var v) && v.Shown;

    public void SetExtraParameter(string unitId, string key, string? value)
    {
        if (Find(unitId, "an extra parameter") is { } v) v.ExtraParameters[key] = value;
    }

    /// <summary>
    /// Null can mean no such view, no such key, or a key stored with null.
    /// </summary>
    public string? ExtraParameter(string unitId, string key) =>
        _views.TryGetValue(unitId ?? "", out var v) && v.ExtraParameters.TryGetValue(key, out var value) ? value : null;

    /// <summary>The colour behind the view's content.</summary>
    public void SetBackgroundColor(string unitId, Color color)
    {
        if (Find(unitId, "a background colour") is not { } v) return;
        v.Background = color;
        Service.ViewsChanged();
    }

    public Color? BackgroundColor(string unitId) => _views.TryGetValue(unitId ?? "", out var v) ? v.Background : null;

    public void Show(string unitId)
    {
        if (Find(unitId, "a show") is not { } v || v.Shown) return;
        v.Shown = true;
        PayIfSeen(v);
        Service.ViewsChanged();
    }

    public void Hide(string unitId)
    {
        if (Find(unitId, "a hide") is not { } v || !v.Shown) return;
        v.Shown = false;
        Service.ViewsChanged();
    }

    /// <summary>
    /// Drops the paid mark with the view, so creating the unit again loads it anew and can earn
    /// another impression.
    /// </summary>
    public void Destroy(string unitId)
    {
        if (_views.Remove(unitId ?? "")) Service.ViewsChanged();
    }

    internal void Click(AdView view)
    {
        // The state is tested at the click, so hiding the view before the callback runs does not
        // cancel it.
        if (view.Loaded && view.Shown) Later(() => RaiseClicked(Info(view.UnitIdentifier, null)), "clicked");
    }

    internal AdView? Get(string unitId) => _views.GetValueOrDefault(unitId ?? "");

    void PayIfSeen(AdView view)
    {
        if (!view.Loaded || !view.Shown || view.Paid) return;
        // Marked before the callback is queued, so a quick hide and show cannot queue a second
        // payment.
        view.Paid = true;
        var info = Info(view.UnitIdentifier, null);
        Later(() => RaiseRevenuePaid(info), "revenue paid");
    }

    AdView? Find(string unitId, string what)
    {
        // Create refuses null and empty identifiers, so a null one finds no view here instead of
        // making the dictionary throw.
        if (_views.TryGetValue(unitId ?? "", out var v)) return v;
        Log.Warning($"Ad stand-in: {what} for the {Format} view {AdInfo.Masked(unitId)}, which was never created, is ignored");
        return null;
    }
}

/// <summary>One banner or rectangle view and its state.</summary>
internal sealed class AdView(string unitIdentifier, AdFormat format, AdViewPosition position)
{
    public string UnitIdentifier { get; } = unitIdentifier;
    public AdFormat Format { get; } = format;
    public AdViewPosition Position { get; set; } = position;
    public bool Loaded { get; set; }
    public bool Shown { get; set; }
    /// <summary>The impression of the current load was paid.</summary>
    public bool Paid { get; set; }
    /// <summary>
    /// Alpha 0 makes the placeholder use its own dark fill until a colour is set.
    /// </summary>
    public Color Background { get; set; } = new(0f, 0f, 0f, 0f);
    public Dictionary<string, string?> ExtraParameters { get; } = new(StringComparer.Ordinal);
}
