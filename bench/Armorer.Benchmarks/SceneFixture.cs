/*
 * Fills a world with objects that shift and turn on each update, and steps it ten frames before
 * the constructor returns, leaving later frames to the caller.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Benchmarks;

/// <summary>A world of objects that each move their transform every frame.</summary>
internal sealed class SceneFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));

    public SceneFixture(int objects)
    {
        World = new World(new WorldOptions { DataFolder = _folder, Seed = 1, RealClock = () => 0 });
        for (var i = 0; i < objects; i++)
        {
            var go = new GameObject("mover" + i);
            // Integer division fills layers of 40 by 25, a thousand objects each: object 1234
            // lands at (34, 5, 1).
            go.Transform.Position = new Vector3(i % 40, i / 40 % 25, i / 1000);
            go.AddComponent<Mover>().Phase = i * 0.01f;
        }

        // Let starts and list growth settle so measured frames are steady ones.
        for (var i = 0; i < 10; i++)
            World.Frame(1f / 30f);
    }

    public World World { get; }

    public void Dispose()
    {
        // The world goes before the folder it was given for its data.
        World.Dispose();
        Directory.Delete(_folder, true);
    }

    internal sealed class Mover : Behaviour
    {
        public float Phase;

        protected internal override void Update()
        {
            var t = Transform;
            // The sine is a velocity, so scaling by DeltaTime keeps the sway independent of frame
            // rate.
            t.LocalPosition += new Vector3(MathF.Sin(Time.GameTime + Phase) * Time.DeltaTime, 0f, 0f);
            t.Rotate(Vector3.UnitY, 30f * Time.DeltaTime);
        }
    }
}
