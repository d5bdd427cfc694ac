using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>Marks a silencer part; where its smoke leaves is kept with it.</summary>
public sealed class Silencer : Behaviour
{
    internal Transform? thisSilencerSmokePos;
}
