using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>Detaches its object from its parent on request, keeping where it is in the world.</summary>
public class rxRemoveParent : Behaviour
{
    public BoundEvent OnRemoved = new();

    public void RemoveParent()
    {
        Transform.SetParent(null, true);
        OnRemoved.Invoke();
    }
}
