using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A promotion slot's list: each refill adds a card for the next promotion of its kind (cycling through the
/// file) as the last child of its object. The slot itself replaces its first child, the previous card. A
/// click on a card raises <see cref="LinkClicked"/> with the promotion's link; the game decides what opens it.
/// </summary>
public sealed class PromotionListController : Behaviour
{
    public PromotionKind kind;

    /// <summary>Size of a card in the slot's units.</summary>
    public Vector2 cardSize = new(300f, 120f);

    [Serialized] BoundEvent<string> _linkClicked = new();
    int _next;

    public BoundEvent<string> LinkClicked => _linkClicked;

    /// <summary>The promotion the latest card shows, or null.</summary>
    public Promotion? Current { get; private set; }

    /// <summary>Adds a card for the next promotion; false (with nothing added) when there are none.</summary>
    public bool Refill()
    {
        var promotions = CrossPromotion.Load(kind);
        if (promotions.Count == 0) return false;
        var p = promotions[_next++ % promotions.Count];
        Current = p;
        var card = UiParts.Box(Transform, "Promotion " + p.Title, new Vector2(0.5f), cardSize, Vector2.Zero, p.Color);
        UiParts.Label(card.Transform, "Title", p.Title, 22, TextAlign.Center, Color.White, inset: 8f);
        card.Object.Add<Button>().Clicked.AddListener(() => _linkClicked.Invoke(p.Link));
        return true;
    }
}
