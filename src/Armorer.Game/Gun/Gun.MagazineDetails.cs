using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>
    /// A magazine well as authored data. The gun keeps none: the magazine holder carries these
    /// itself, and gun definitions give them to it.
    /// </summary>
    public sealed record MagazineDetails(
        Magazine? magazine,
        GameObject? magazineHolderGO,
        Transform? magHolderOriginalPoint,
        Transform? magHolderLeavePoint,
        Transform? magHolderMaximumPoint,
        Transform? magDestroyPoint,
        float magLeaveSpeed);
}
