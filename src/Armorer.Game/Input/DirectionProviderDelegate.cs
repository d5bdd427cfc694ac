using System.Numerics;

namespace Armorer.Game.Interaction;

/// <summary>The world unit axis a part may move along right now.</summary>
public delegate Vector3 DirectionProviderDelegate();
