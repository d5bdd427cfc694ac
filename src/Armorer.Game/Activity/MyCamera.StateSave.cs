using System.Numerics;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Activity;

public sealed partial class MyCamera
{
    /// <summary>The camera's view as saved with a build.</summary>
    public struct StateSave : IStateSave
    {
        public Vector3 position;
        public Quaternion rotation;
        public float fieldOfView;

        public int objectId { get; set; }
    }
}
