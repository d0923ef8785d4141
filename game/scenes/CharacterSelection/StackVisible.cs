using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>Keeps the shown children of its object in a column from the top, <see cref="spacing"/> apart, whichever of them are shown.</summary>
public sealed class StackVisible : Behaviour
{
    public float spacing = 104f;

    protected override void OnLateUpdate()
    {
        int row = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!child.ActiveSelf || child.Get<UiRect>() is not { } rect) continue;
            var place = new Vector2(rect.Offset.X, -row * spacing);
            if (rect.Offset != place) rect.Offset = place;
            row++;
        }
    }
}
