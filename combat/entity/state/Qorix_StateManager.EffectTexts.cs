using System.Collections;
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    const int TextsAtCreation = 5;
    const int TextsWhenShort = 2;
    const float SmallTextScale = 0.6f;
    const float MaxTextScale = 3f;
    const int TextScaleStep = 33;

    public Qorix_GameObjectReference effectGraphicTextGUI = new();
    public bool effectGraphicTextRandomise = true;
    public Vector3 effectGraphicTextOffset;
    public float effectGraphicTextForwardOffset;
    public float effectGraphicTextRightOffset;
    public Qorix_TextReference effectLogGUIText = new();
    public int effectLogMaxLines = 5;
    public bool effectLogUseDuration;
    public float effectLogDuration = 4f;

    /// <summary>A random free floating-text object; when all are in use, more are made and this text goes unshown.</summary>
    public SceneObject? GetEffectTextObject()
    {
        var found = Qorix_Utilities.TakeRandomInactive(EffectTextOnScreenPool);
        if (found is null) CreateEffectTextObjects(true);
        return found;
    }

    /// <summary>Copies of the floating-text template, parked in the pool: five at creation, two when more are needed.</summary>
    public void CreateEffectTextObjects(bool createOne)
    {
        var template = effectGraphicTextGUI.GameObject;
        if (!template) return;
        int count = createOne ? TextsWhenShort : TextsAtCreation;
        for (int i = 0; i < count; i++)
        {
            var copy = SceneObject.Instantiate(template!);
            copy.Name = template!.Name;
            Qorix_Utilities.PoolObject(copy, 0f);
            EffectTextOnScreenPool.Add(copy);
        }
    }

    /// <summary>
    /// Shows a floating text by the entity, facing the originator's camera (else the entity's own, else the main
    /// camera), scattered and sized by its number when asked, for <paramref name="Duration"/> seconds.
    /// </summary>
    public IEnumerator DisplayTextGraphic(string Text, float Duration, Color Color, Qorix_IEntity? CastingOriginator)
    {
        var obj = GetEffectTextObject();
        if (obj is null) yield break;
        var t = obj.Transform;
        var own = Transform;
        t.SetParent(null, true);
        t.Position = own.Position + effectGraphicTextOffset + own.Forward * effectGraphicTextForwardOffset + own.Right * effectGraphicTextRightOffset;
        var camera = CastingOriginator?.Camera ?? meEntity.Camera ?? Camera.Main;
        if (camera is not null && camera) t.Rotation = camera.Transform.Rotation;
        if (effectGraphicTextRandomise)
        {
            t.Position += own.Up * Dice.Range(-1.5f, 1.2f) + own.Right * Dice.Range(-1.5f, 1.5f);
            t.LocalScale = Vector3.One * TextScale(Text);
        }
        obj.SetActive(true);
        if (obj.GetInChildren<Text>(false) is { } label)
        {
            label.Content = Text ?? "";
            label.Color = new Color(Color.R, Color.G, Color.B, 1f);
        }
        yield return Wait.Seconds(Duration + 0.1f);
        if (obj) Qorix_Utilities.PoolObject(obj, 0f);
    }

    /// <summary>1 for a text that is not a whole number; 0.6 below 33; else one step per 33, at most 3.</summary>
    public static float TextScale(string? text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return 1f;
        return n < TextScaleStep ? SmallTextScale : MathF.Min(n / TextScaleStep, MaxTextScale);
    }

    /// <summary>Adds a line to the on-screen effect log, dropping the oldest beyond the limit; hides it after a while when asked.</summary>
    public IEnumerator AddToEffectLog(string Text)
    {
        var widget = effectLogGUIText.Text;
        if (widget is null) yield break;
        string log = widget.Content ?? "";
        if (log.Split('\n').Length >= effectLogMaxLines + 1)
        {
            int firstBreak = log.IndexOf('\n');
            log = firstBreak >= 0 ? log[(firstBreak + 1)..] : "";
        }
        log = string.Concat(log, Text, "\n");
        widget.Content = log;
        widget.Enabled = true;
        if (!effectLogUseDuration) yield break;
        yield return Wait.Seconds(effectLogDuration);
        if (widget && widget.Content == log) widget.Enabled = false;
    }
}
