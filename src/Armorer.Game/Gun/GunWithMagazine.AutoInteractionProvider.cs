using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class GunWithMagazine
{
    /// <summary>Pulls the magazine out along its path until it is past the leave point, then lets go: it drops and the gun reloads it.</summary>
    public sealed class AutoInteractionProvider : AutoInteractionProviderBase
    {
        private readonly MagazineHolder magHolder;

        public AutoInteractionProvider(MagazineHolder magHolder)
            : base(magHolder) => this.magHolder = magHolder;

        public void Start(Action? OnFinished, float speed) => PullUntil(
            magHolder.touchableGO,
            () => magHolder.ableToDropMagazine,
            () => OnScreen(magHolder.MoveDirectionProvider() * (speed * Time.DeltaTime)),
            OnFinished);
    }
}
