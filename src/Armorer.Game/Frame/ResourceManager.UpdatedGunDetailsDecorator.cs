using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

public sealed partial class ResourceManager
{
    /// <summary>
    /// A catalogue entry as the game sees it: the authored record's texts and templates, its lock
    /// state read through the lock store, and its authored slots overlaid with the saved ones.
    /// </summary>
    public sealed class UpdatedGunDetailsDecorator : IGunDetails
    {
        public readonly IGunDetails gunDetails;
        private GunBuild[] _gunBuilds;

        public UpdatedGunDetailsDecorator(IGunDetails gunDetails)
        {
            this.gunDetails = gunDetails;
            gunPrefab = gunDetails.gunPrefab;
            Id = gunDetails.Id;
            Name = gunDetails.Name;
            gunType = gunDetails.gunType;
            magazineBulletsNumber = gunDetails.magazineBulletsNumber;
            cartridge = gunDetails.cartridge;
            LockDetails = gunDetails.LockDetails;
            selectionPrefab = gunDetails.selectionPrefab;
            _gunBuilds = Merge(Id, gunDetails.gunBuilds, PrefManagerSim.GetSavedGunBuilds(Id));
        }

        public Template? gunPrefab { get; }

        public string Id { get; }

        public string Name { get; }

        public string gunType { get; }

        public string magazineBulletsNumber { get; }

        public string cartridge { get; }

        public LockDetails LockDetails { get; }

        public Template? selectionPrefab { get; }

        /// <summary>Locked only while the authored record is locked and no unlock has been stored.</summary>
        public bool Locked
        {
            get => gunDetails.Locked && PrefManagerSim.IsLocked(Id);
            set => PrefManagerSim.SetLocked(Id, value);
        }

        /// <summary>Writing renumbers the slots to this gun and their positions.</summary>
        public GunBuild[] gunBuilds
        {
            get => _gunBuilds;
            set
            {
                _gunBuilds = value;
                for (var i = 0; i < value.Length; i++)
                {
                    value[i].ObjectId = Id;
                    value[i].Index = i;
                }
            }
        }

        /// <summary>One slot per authored slot; a saved slot at the same position gives its name and lock.</summary>
        private static GunBuild[] Merge(string id, GunBuild[] authored, GunBuild?[]? saved)
        {
            var merged = new GunBuild[authored.Length];
            for (var i = 0; i < authored.Length; i++)
            {
                var build = authored[i].Copy();
                build.ObjectId = id;
                build.Index = i;
                if (saved is not null && i < saved.Length && saved[i] is { } stored)
                {
                    build.name = stored.name;
                    build.locked = stored.locked;
                }

                merged[i] = build;
            }

            return merged;
        }
    }
}
