using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>Initialises components one after another, waiting frame by frame for each to report done.</summary>
internal static class InitializeInOrder
{
    public static IEnumerator Run(Behaviour[] entries)
    {
        foreach (var entry in entries)
        {
            var initializable = entry as IInitializable
                ?? throw new InvalidOperationException($"'{entry.Name}' ({entry.GetType().Name}) does not implement IInitializable.");
            initializable.Init();
            // Tested in the frame of the call, so an entry that finishes at once costs no frame.
            while (!initializable.Initialized)
                yield return null;
        }
    }
}
