using Armorer.Engine;

namespace Armorer.Game.Platform.Adverts;

/// <summary>
/// What the desktop advert service pretends the network does, so every advert outcome can be
/// tried by hand: adverts as usual, no advert to fill a placement, or every advert failing.
/// </summary>
public enum AdvertFill
{
    Normal,
    NoFill,
    Fail,
}

/// <summary>The stored choice of <see cref="AdvertFill"/>, a player setting of the desktop build.</summary>
public static class AdvertSimulation
{
    public const string KEY = "AdsSimulation";

    public static AdvertFill Fill
    {
        get => Enum.TryParse<AdvertFill>(Prefs.GetString(KEY, nameof(AdvertFill.Normal)), out var fill) && Enum.IsDefined(fill)
            ? fill
            : AdvertFill.Normal;
        set => Prefs.SetString(KEY, value.ToString());
    }
}
