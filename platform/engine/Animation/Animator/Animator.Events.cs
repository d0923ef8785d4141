namespace Dorsk.Engine;

public sealed partial class Animator
{
    const int NoteNoReceiver = 7;

    /// <summary>
    /// Calls the event's operation on every game component of this object that has it (enabled or not), with
    /// the event's text when the operation takes one. An event nobody receives is reported once.
    /// </summary>
    internal void FireEvent(AnimationClip clip, AnimationEvent e)
    {
        var components = Object._components;
        bool received = false;
        int stamp = RuntimeStamp;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsScript || !c.IsLiveForQueries) continue;
            var type = c.GetType();
            try
            {
                if (e.Argument is null)
                {
                    var call = MethodTable.FindCallable(type, e.Function);
                    if (call is null) continue;
                    received = true;
                    call(c);
                }
                else
                {
                    var call = MethodTable.FindWithArgument(type, e.Function, typeof(string));
                    if (call is null) continue;
                    received = true;
                    call(c, e.Argument);
                }
            }
            catch (Exception ex)
            {
                Runtime.Current.ReportException(c, e.Function, ex);
            }
            // A receiver may have switched this animator off or replaced its machine; the rest waits.
            if (RuntimeStamp != stamp || !IsActiveAndEnabled) return;
        }
        if (!received && _said.First(NoteNoReceiver, IdOf(e.Function)))
            Log.Warning($"Animation event '{e.Function}' of clip '{clip.Name}' has no receiver on '{Name}'");
    }
}
