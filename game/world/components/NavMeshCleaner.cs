using System.Numerics;
using Dorsk.Engine;

/// <summary>The settings of a navigation-mesh cleaning step done when the scene is authored; nothing happens at run time.</summary>
public sealed class NavMeshCleaner : Behaviour
{
    public List<Vector3> m_WalkablePoint = new();
    public float m_Height = 1f;
    public float m_Offset;
    public int m_MidLayerCount = 3;
}
