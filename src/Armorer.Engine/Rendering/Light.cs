/*
 * Registers a directional light with the world's RenderRegistry while enabled; its direction is
 * read from the transform on each access, so turning the object turns the light.
 */
using System.Numerics;

namespace Armorer.Engine;

/// <summary>A directional light shining along its transform's forward (+Z).</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
