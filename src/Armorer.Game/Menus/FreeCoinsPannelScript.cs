using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>Marks the panel that offers coins for a video; the buttons on it carry the behaviour.</summary>
public sealed class FreeCoinsPannelScript : Behaviour
{
}
