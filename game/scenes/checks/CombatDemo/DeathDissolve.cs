using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>At its death the fighter's body is eaten away from its suit's colour to nothing, with a glowing edge.</summary>
public sealed class DeathDissolve : Behaviour
{
    public float duration = 1.8f;
    public Color edge = new(1f, 0.5f, 0.2f);

    readonly List<Material> _dissolving = new();
    float _started = -1f;
    Qorix_StateManager? _state;

    readonly List<MeshRenderer> _body = new();

    /// <summary>The body is what the fighter wears at the start; shots and graphics that end up under it later are not.</summary>
    protected override void OnStart()
    {
        _state = Object.Get<Qorix_StateManager>();
        Object.GetAllInChildren(_body);
    }

    protected override void OnUpdate()
    {
        if (_state is null) return;
        if (_started < 0f)
        {
            if (_state.currentHealth > 0f) return;
            _started = GameTime.Now;
            Begin();
        }
        float amount = MathF.Min(1f, (GameTime.Now - _started) / duration);
        foreach (var material in _dissolving) material.SetFloat(ShaderProperty.DissolveAmount, amount);
    }

    void Begin()
    {
        // One dissolving copy per material the body wears, so suit and skin keep their colours as they go.
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in _body)
        {
            if (!renderer) continue;
            if (renderer.SharedMaterial is not { } worn) continue;
            if (!copies.TryGetValue(worn, out var copy))
            {
                copy = new Material(Shader.Find(ShaderLibrary.Dissolve), worn.Name + " dissolving") { Color = worn.Color, EmissionColor = edge };
                copy.SetFloat(ShaderProperty.DissolveWidth, 0.08f);
                copies[worn] = copy;
                _dissolving.Add(copy);
            }
            renderer.SharedMaterial = copy;
        }
    }
}
