/*
 * Combines the authored soldier record with the slots saved in preferences. The merge runs once,
 * in the constructor, so an instance does not see later saves and GetSolider builds a new one per
 * call. Everything except the slots is read through to the wrapped record.
 */
using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

public sealed partial class ResourceManager
{
    /// <summary>The soldier record as the game sees it: the authored slots overlaid with the saved ones.</summary>
    public sealed class UpdatedSoliderDetailsDecorator : ISoliderDetails
    {
        public readonly ISoliderDetails soliderDetails;
        private SoliderBuild[] _soliderBuilds;

        public UpdatedSoliderDetailsDecorator(ISoliderDetails soliderDetails)
        {
            this.soliderDetails = soliderDetails;
            _soliderBuilds = Merge(soliderDetails.Id, soliderDetails.SoliderBuilds, PrefManagerSim.GetSoliderBuilds(soliderDetails.Id));
        }

        public string Id => soliderDetails.Id;

        public string Name => soliderDetails.Name;

        public bool Locked
        {
            get => soliderDetails.Locked;
            // Passed on to the wrapped record, which decides whether the write has any effect;
            // SoliderDetails ignores it.
            set => soliderDetails.Locked = value;
        }

        public LockDetails LockDetails => soliderDetails.LockDetails;

        public Template? soliderPrefab => soliderDetails.soliderPrefab;

        /// <summary>Writing renumbers the slots to this soldier and their positions.</summary>
        public SoliderBuild[] SoliderBuilds
        {
            get => _soliderBuilds;
            set
            {
                // Keeps the caller's array and renumbers its elements in place; nothing is stored
                // until SaveSoliderDetails is called.
                _soliderBuilds = value;
                for (var i = 0; i < value.Length; i++)
                {
                    value[i].ObjectId = Id;
                    value[i].Index = i;
                }
            }
        }

        private static SoliderBuild[] Merge(string id, SoliderBuild[] authored, SoliderBuild?[]? saved)
        {
            // The authored array fixes the slot count: with 3 authored and 2 saved, slot 2 stays
            // as authored, and saved slots past the authored length are dropped.
            var merged = new SoliderBuild[authored.Length];
            for (var i = 0; i < authored.Length; i++)
            {
                var stored = saved is not null && i < saved.Length ? saved[i] : null;
                // A new object per slot keeps later edits out of the authored record.
                merged[i] = new SoliderBuild
                {
                    Name = stored?.Name ?? authored[i].Name,
                    Locked = stored?.Locked ?? authored[i].Locked,
                    ObjectId = id,
                    Index = i,
                };
            }

            return merged;
        }
    }
}
