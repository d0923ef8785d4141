/*
 * Turns the lines, trails and particles seen by one camera into triangles in shared lists and
 * records which stretch of the index list belongs to which material. A pass starts with Begin,
 * which empties the lists and stores the eye position and camera axes that the Add methods rely
 * on. Each Add method opens a piece, emits vertices and quads through the small helpers, and
 * closes the piece. Build then copies the lists into the mesh, and Pieces tells the caller what to
 * draw from it. SortFarFirst reorders only the piece records, so it may run before or after Build.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Lines, trails and particles of one camera pass as camera-facing strips and quads in a single mesh that is
/// rebuilt each pass; every piece keeps its range of triangles and its material. Storage is reused between passes.
/// </summary>
internal sealed class EffectGeometry
{
    public struct Piece
    {
        public Material Material;
        public Texture? Texture;
        /// <summary>
        /// Start and Count are measured in indices, not triangles: a line of 5 points makes 4 quads
        /// and so a Count of 24.
        /// </summary>
        public int Start;
        public int Count;
        /// <summary>
        /// Squared distance from the eye to the piece's centre, which sorts the same way as the
        /// true distance without a square root.
        /// </summary>
        public float Distance;
    }

    /// <summary>
    /// These four lists run in parallel, one entry per vertex, and grow only through Vertex so that
    /// an index means the same vertex in each.
    /// </summary>
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color> _colors = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();
    readonly List<Piece> _pieces = new();
    Mesh? _mesh;
    Vector3 _eye, _right, _up;
    /// <summary>
    /// Holds one open piece at a time, so pieces cannot be nested.
    /// </summary>
    int _pieceStart;

    public IReadOnlyList<Piece> Pieces => _pieces;

    public bool IsEmpty => _pieces.Count == 0;

    public void Begin(Camera camera)
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        _pieces.Clear();
        _eye = camera.Transform.Position;
        _right = camera.Transform.Right;
        _up = camera.Transform.Up;
    }

    /// <summary>A line's points as a strip of its widths and colours, turned to face the eye along its length.</summary>
    public void AddLine(LineRenderer line, Material material)
    {
        int n = line.PositionCount;
        if (n < 2) return;
        StartPiece();
        for (int i = 0; i < n; i++)
        {
            // Runs from 0 at the first point to 1 at the last, so point 1 of 5 gets 0.25. The
            // check for two points above also keeps this from dividing by zero.
            float t = i / (float)(n - 1);
            // The direction at a point spans its two neighbours, which smooths corners; clamping
            // makes the end points use their single neighbour.
            var prev = line.WorldPosition(Math.Max(0, i - 1));
            var next = line.WorldPosition(Math.Min(n - 1, i + 1));
            StripPoint(line.WorldPosition(i), next - prev, line.WidthAt(t), line.ColorAt(t), t, i > 0);
        }
        EndPiece(material, material.MainTexture, line.Bounds.Center);
    }

    /// <summary>A trail from its oldest point to the newest, widths and colours by the age of each point.</summary>
    public void AddTrail(TrailRenderer trail, Material material)
    {
        var points = trail.Points;
        int n = points.Length;
        if (n < 2) return;
        StartPiece();
        for (int i = 0; i < n; i++)
        {
            float along = trail.AgeOf(i);
            var prev = points[Math.Max(0, i - 1)].Position;
            var next = points[Math.Min(n - 1, i + 1)].Position;
            StripPoint(points[i].Position, next - prev, trail.WidthAt(along), trail.ColorAt(along), along, i > 0);
        }
        EndPiece(material, material.MainTexture, trail.Bounds.Center);
    }

    /// <summary>Every live particle as a square facing the camera.</summary>
    public void AddParticles(ParticleSystem system, Material material, Texture? texture)
    {
        var particles = system.Particles;
        if (particles.IsEmpty) return;
        bool local = system.Space == ParticleSpace.Local;
        var toWorld = local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        // Particles are square, so only the X scale counts: size 2 under scale 3 gives a
        // half-width of 3.
        float scale = local ? system.Transform.LossyScale.X : 1f;
        StartPiece();
        var centre = Vector3.Zero;
        int drawn = 0;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var at = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = p.Size * scale * 0.5f;
            // Written as a negated comparison so that NaN is skipped along with zero and negative
            // sizes.
            if (!MathX.IsFinite(at) || !(half > 0f) || !float.IsFinite(half)) continue;
            var r = _right * half;
            var u = _up * half;
            int first = _positions.Count;
            Vertex(at - r - u, p.Color, new Vector2(0f, 0f));
            Vertex(at + r - u, p.Color, new Vector2(1f, 0f));
            Vertex(at + r + u, p.Color, new Vector2(1f, 1f));
            Vertex(at - r + u, p.Color, new Vector2(0f, 1f));
            Quad(first, first + 1, first + 2, first + 3);
            centre += at;
            drawn++;
        }
        // With nothing drawn there is no centre to average, and the division would be by zero.
        if (drawn > 0) EndPiece(material, texture, centre / drawn);
    }

    /// <summary>Hands the pass's geometry over as one mesh (made on first use).</summary>
    public Mesh Build()
    {
        // The same mesh object is refilled on each call, so an earlier result changes with it.
        _mesh ??= new Mesh("Effects");
        _mesh.Clear();
        _mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions));
        _mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals));
        _mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors));
        _mesh.SetUVs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uvs));
        _mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices));
        return _mesh;
    }

    void StripPoint(Vector3 at, Vector3 along, float width, Color color, float v, bool joinPrevious)
    {
        // A non-finite point collapses onto the last vertex added, or onto the eye when there is
        // none.
        if (!MathX.IsFinite(at)) at = _positions.Count > 0 ? _positions[^1] : _eye;
        var side = Vector3.Cross(along, _eye - at);
        // The cross product vanishes when neighbours coincide or the strip runs straight at the
        // eye; the camera's right then serves as the side.
        side = MathX.IsZero(side) ? _right : Vector3.Normalize(side);
        side *= (float.IsFinite(width) ? width : 0f) * 0.5f;
        int first = _positions.Count;
        Vertex(at - side, color, new Vector2(0f, v));
        Vertex(at + side, color, new Vector2(1f, v));
        // The previous point's pair sits just before this one. With first at 6 the corners are 4,
        // 5, 7, 6, which go round the quad without crossing.
        if (joinPrevious) Quad(first - 2, first - 1, first + 1, first);
    }

    void Vertex(Vector3 position, Color color, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(MathX.Normalized(_eye - position));
        _colors.Add(color);
        _uvs.Add(uv);
    }

    void Quad(int a, int b, int c, int d)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        _indices.Add(a);
        _indices.Add(c);
        _indices.Add(d);
    }

    void StartPiece() => _pieceStart = _indices.Count;

    void EndPiece(Material material, Texture? texture, Vector3 centre)
    {
        int count = _indices.Count - _pieceStart;
        if (count == 0) return;
        _pieces.Add(new Piece
        {
            Material = material,
            Texture = texture,
            Start = _pieceStart,
            Count = count,
            Distance = Vector3.DistanceSquared(centre, _eye),
        });
    }

    /// <summary>Orders the pieces far to near, for blending.</summary>
    public void SortFarFirst() => _pieces.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
}
