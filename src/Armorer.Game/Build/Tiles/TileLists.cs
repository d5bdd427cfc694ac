using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>Keeps a list of tiles as long as what it shows: new tiles are made at the end, surplus ones destroyed from it.</summary>
internal static class TileLists
{
    public static void Resize<T>(List<T> tiles, int count, Func<T> make) where T : Component
    {
        while (tiles.Count < count)
            tiles.Add(make());
        while (tiles.Count > count)
        {
            var last = tiles[^1];
            tiles.RemoveAt(tiles.Count - 1);
            EngineObject.Destroy(last.GameObject);
        }
    }
}
