using System.Text.Json;
using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>
/// The stored form of a snapshot node: the save parts split by kind into two lists, sprites and
/// materials, each in its order. Read back, a node's parts are its sprites, then its materials.
/// </summary>
public sealed class SaveGameObjectJson
{
    public string name = string.Empty;
    public bool isEnabled;
    public List<SaveGameObjectJson> childs = [];
    public List<SpriteSavePart> spriteSaveParts = [];
    public List<MaterialSavePart> materialSaveParts = [];

    public static SaveGameObjectJson From(SaveGameObject node)
    {
        var json = new SaveGameObjectJson { name = node.name, isEnabled = node.isEnabled };
        foreach (var part in node.saveParts)
        {
            if (part is SpriteSavePart sprite)
                json.spriteSaveParts.Add(sprite);
            else if (part is MaterialSavePart material)
                json.materialSaveParts.Add(material);
        }

        foreach (var child in node.childs)
            json.childs.Add(From(child));
        return json;
    }

    public static string ToJson(SaveGameObject tree) => JsonRecord.ToJson(From(tree));

    /// <summary>
    /// The tree a stored text holds, or null when it is no snapshot (empty, edited by hand, cut
    /// short): a build that cannot be read counts as no build rather than stopping the game.
    /// </summary>
    public static SaveGameObject? FromJson(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            return JsonRecord.FromJson<SaveGameObjectJson>(text).ToTree(null);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Missing texts and lists read as empty, and null entries are skipped.</summary>
    private SaveGameObject ToTree(SaveGameObject? parent)
    {
        var node = new SaveGameObject(name ?? string.Empty, isEnabled, parent);
        foreach (var sprite in spriteSaveParts ?? [])
        {
            if (sprite is not null)
                node.saveParts.Add(sprite);
        }

        foreach (var material in materialSaveParts ?? [])
        {
            if (material is not null)
            {
                material.propertyAndColors = [.. (material.propertyAndColors ?? []).Where(static p => p is not null)];
                material.propertyAndTextures = [.. (material.propertyAndTextures ?? []).Where(static p => p is not null)];
                node.saveParts.Add(material);
            }
        }

        foreach (var child in childs ?? [])
        {
            if (child is not null)
                node.childs.Add(child.ToTree(node));
        }

        return node;
    }
}
