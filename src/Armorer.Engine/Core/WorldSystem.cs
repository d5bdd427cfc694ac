namespace Armorer.Engine;

/// <summary>
/// An engine service that runs at fixed places in the frame (physics, animation, particles, UI,
/// audio, rendering). Components find their system with <see cref="World.GetSystem{T}"/> and
/// register themselves when enabled.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Systems run in ascending order within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>After input is read, before scene loads, starts and fixed steps.</summary>
    public virtual void EarlyUpdate()
    {
    }

    /// <summary>After the fixed updates of one fixed step.</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>After the updates and the frame routines (animation, particles).</summary>
    public virtual void AfterUpdate()
    {
    }

    /// <summary>After the late updates (UI layout, audio).</summary>
    public virtual void LateFrame()
    {
    }

    /// <summary>Draws the frame, when a renderer is attached.</summary>
    public virtual void Render()
    {
    }

    /// <summary>Before the objects of the outgoing scene are destroyed.</summary>
    public virtual void SceneUnloading()
    {
    }
}
