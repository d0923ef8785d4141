using System.Collections;
using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Effect
{
    public const string NoOriginatorName = "The originator";

    /// <summary>Fills "#Origin#", "#Target#", "#Potency#" (absolute applied potency), "#Ability#" and "#Effect#", in that order.</summary>
    public string ReplacePlaceHolders(string? Text, string? AbilityName, Qorix_IEntity? Target, Qorix_IEntity? Originator)
    {
        if (string.IsNullOrEmpty(Text)) return "";
        string origin = Originator is not null && Originator.gameObject ? Originator.gameObject.Name : NoOriginatorName;
        string target = Target is not null && Target.gameObject ? Target.gameObject.Name : "";
        return Text
            .Replace("#Origin#", origin, StringComparison.Ordinal)
            .Replace("#Target#", target, StringComparison.Ordinal)
            .Replace("#Potency#", MathF.Abs(appliedEffectPotency).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("#Ability#", AbilityName ?? "", StringComparison.Ordinal)
            .Replace("#Effect#", effectName ?? "", StringComparison.Ordinal);
    }

    /// <summary>Adds the line of <paramref name="Action"/> to the target's effect log, where the effect's switches ask for it.</summary>
    public void LogEffectText(Qorix_IEntity? Target, string? AbilityName, EffectAction Action, Qorix_IEntity? Originator)
    {
        if (Target is null || !Target.gameObject) return;
        string? line = Action switch
        {
            EffectAction.Add when addToEffectLog => ReplacePlaceHolders(effectLogText, AbilityName, Target, Originator),
            EffectAction.Remove when removeEffectAddToEffectLog => ReplacePlaceHolders(removeEffectLogText, AbilityName, Target, Originator),
            EffectAction.OutOfRange when showNonActivationReason =>
                string.Concat(Target.gameObject.Name, " is not in range of ", AbilityName, ". ", effectName, " did not activate"),
            EffectAction.NoEffect when showNonActivationReason =>
                string.Concat(AbilityName, " ", effectName, " had no effect on ", Target.gameObject.Name),
            _ => null,
        };
        if (line is not null) Target.AddToEffectLog(line);
    }

    /// <summary>Whether an activation or a removal shows a floating text; a routine is started only for one that does.</summary>
    bool ShowsText(EffectAction Action) => Action == EffectAction.Add ? addToEffectText : Action == EffectAction.Remove && removeEffectAddToEffectText;

    /// <summary>A routine of one step: the floating text of an activation or a removal, shown by the target.</summary>
    public IEnumerator ActivateTextGraphic(Qorix_IEntity? Target, string? AbilityName, EffectAction Action, Qorix_IEntity? Originator)
    {
        if (Target is null || !Target.gameObject) yield break;
        if (Action == EffectAction.Add && addToEffectText)
            Target.DisplayTextGraphic(ReplacePlaceHolders(effectText, AbilityName, Target, Originator), effectTextDuration, Opaque(effectTextColour), Originator);
        else if (Action == EffectAction.Remove && removeEffectAddToEffectText)
            Target.DisplayTextGraphic(ReplacePlaceHolders(removeEffectText, AbilityName, Target, Originator), removeEffectTextDuration, Opaque(removeEffectTextColour), Originator);
    }

    static Color Opaque(Color c) => new(c.R, c.G, c.B, 1f);
}
