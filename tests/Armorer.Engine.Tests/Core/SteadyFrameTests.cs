/*
 * Guards the rule that a settled frame creates no garbage, using a camera, a light and twenty
 * moving renderers.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Core;

public sealed class SteadyFrameTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.Rotate(Vector3.UnitY, 90f * Time.DeltaTime);

        protected internal override void FixedUpdate() => Transform.LocalPosition += Vector3.UnitX * Time.DeltaTime;
    }

    [Fact]
    public void ASteadyFrameWithSystemsAllocatesNothing()
    {
        new GameObject("cam").AddComponent<Camera>();
        new GameObject("sun").AddComponent<Light>();
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject("part" + i);
            go.AddComponent<MeshRenderer>();
            go.AddComponent<Spinner>();
        }

        // Warm-up frames absorb one-off costs such as Start and first-use allocations, so only the
        // steady state is measured.
        _host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(60);
        // The counter covers the current thread only, and the second reading is taken before
        // Assert.Equal itself runs.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
