using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>
/// Finds the game's named materials, textures and sprites, which a stored build refers to by
/// name. One per run, made on first request on its own object that outlives scene loads.
/// </summary>
public sealed class ResourceManagerBuild : Behaviour
{
    private static readonly object _lockObj = new();

    [ResetPerWorld]
    private static ResourceManagerBuild? _instance;

    public static ResourceManagerBuild instance => RunWideInstance.Get(static () => _instance, _lockObj, "ResourceManagerBuild", static created => created.Claim());

    /// <summary>
    /// The material of that name, or null. Builds store names without spaces ("Gun Metal" as
    /// "GunMetal"), so a material whose name reads so once spaces are taken out is found too.
    /// </summary>
    public static Material? GetMaterial(string materialName) => instance.FindMaterial(materialName);

    public static Texture? GetTexture(string textureName) => instance.Registry.Load<Texture>(textureName);

    /// <summary>The sprite of that name; with an atlas, the first sprite of that name cut from the atlas texture.</summary>
    public static Sprite? GetSprite(string spriteName, string atlasName) => instance.FindSprite(spriteName, atlasName);

    protected override void Awake() => RunWideInstance.Awake(this, _instance, Claim);

    private ResourceRegistry Registry => GameObject.World.Resources;

    private void Claim()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    private Material? FindMaterial(string materialName)
    {
        if (Registry.Load<Material>(materialName) is { } exact)
            return exact;
        foreach (var material in Registry.All<Material>())
        {
            if (MaterialSavePart.PlainName(material.Name) == materialName)
                return material;
        }

        return null;
    }

    private Sprite? FindSprite(string spriteName, string atlasName)
    {
        if (string.IsNullOrEmpty(atlasName))
            return Registry.Load<Sprite>(spriteName);
        foreach (var sprite in Registry.All<Sprite>())
        {
            if (sprite.Texture.Name == atlasName && sprite.Name == spriteName)
                return sprite;
        }

        return null;
    }
}
