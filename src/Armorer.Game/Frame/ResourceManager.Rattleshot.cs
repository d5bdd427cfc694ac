namespace Armorer.Game.Frame;

public sealed partial class ResourceManager
{
    internal Rattleshot.Resource? _rattleshotResource;

    /// <summary>The mini-game's progression model, authored with the run-wide resources.</summary>
    public static Rattleshot.Resource RattleshotResource =>
        Live._rattleshotResource ?? throw new InvalidOperationException("No mini-game resource is authored.");
}
