using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Build.Solders;
using Armorer.Game.Guns;
using static Armorer.Content.Soldiers.SoldierFigure;

namespace Armorer.Content.Soldiers;

/// <summary>
/// The soldier's template: the figure with its gun bone, and a builder per region to dress
/// (headgear, vest, uniform pattern, pack, gloves), each with the point its tag follows and a close
/// view of it, in the figure's space so they turn with it.
/// </summary>
public static class SoldierTemplate
{
    public const string Name = "Solider";

    /// <summary>How far the camera stands from the whole figure, with the activity's 50° lens.</summary>
    private const float WholeView = 3.1f;

    public static Template Create() => new(Name, () => Build().GameObject);

    public static Solder Build()
    {
        var root = new GameObject(Name);
        var uniforms = SoldierLooks.Uniforms();
        var gloves = SoldierLooks.Gloves();
        var body = SoldierFigure.Build(root.Transform, uniforms[0].Material, gloves[0].Material);
        var builder = root.AddComponent<SolderBuilder>();
        var solder = root.AddComponent<Solder>();
        solder._builder = builder;
        solder._height = SoldierPose.Height;
        solder._cameraDistance = WholeView;
        solder._gunBone = body.GunBone;
        // The stored build goes on before the part builders look at what is worn.
        var saveAndRestore = root.AddComponent<SaveAndRestore>();
        solder._earlierInitializables = [saveAndRestore];
        solder._savables = [builder, saveAndRestore];
        solder._refreshables = [saveAndRestore];

        // Views from the figure's front, a little to the side the gun points to, as it is first shown.
        Add(builder, Gear(body.Head, "Headgear", "Headgear", SoldierGear.Headgear()), body.Head, new Vector3(-0.5f, 0.12f, 1.25f));
        Add(builder, Gear(body.Chest, "Vest", "Vest", SoldierGear.Vests()), Node(body.Chest, "Front", new Vector3(0.02f, 0.1f, 0.17f), Quaternion.Identity), new Vector3(-0.5f, 0.2f, 1.45f));
        Add(builder, Looks(body.Uniform, "Uniform", uniforms), Node(root.Transform, "Legs", new Vector3(0f, 0.7f, 0f), Quaternion.Identity), new Vector3(-0.6f, 0.3f, 2.2f));
        Add(builder, Gear(body.Chest, "Pack", "Pack", SoldierGear.Packs()), Node(body.Chest, "Back", new Vector3(0f, -0.1f, -0.3f), Quaternion.Identity), new Vector3(0.6f, 0.25f, -1.4f));
        Add(builder, Looks(body.Gloves, "Gloves", gloves), body.SupportHand, new Vector3(-0.55f, 0.15f, 0.65f));
        builder._initialBuilders = [.. builder.allPartBuilds];
        return solder;
    }

    private static void Add(SolderBuilder builder, ItemablePartBuilder part, Transform target, Vector3 view)
    {
        builder.allPartBuilds.Add(part);
        var point = Node(builder.Transform, part.GameObject.Name + "CameraPoint", target.Position + view, Quaternion.Identity);
        builder._buttonAndPartBuilders.Add(new GunBuilder.ButtonAndPartBuild { _partBuilder = part, _targetTransform = target, _defaultCameraPoint = point });
    }

    /// <summary>A region of gear pieces under <paramref name="parent"/>; the first piece is worn.</summary>
    private static GoTypePartBuilder Gear(Transform parent, string name, string displayName, SoldierGear.Piece[] pieces)
    {
        var region = Node(parent, name, Vector3.Zero, Quaternion.Identity);
        region.GameObject.AddComponent<PartRegion>().displayName = displayName;
        var part = region.GameObject.AddComponent<GoTypePartBuilder>();
        var items = new BuildItemGoType[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var item = Node(region, piece.Name, Vector3.Zero, Quaternion.Identity);
            piece.Build(item);
            item.GameObject.SetActive(i == 0);
            items[i] = new BuildItemGoType { _partGO = item.GameObject, _name = piece.DisplayName, _preLocked = piece.Price is not null, lockDetails = new() { Coins = piece.Price ?? 0 } };
        }

        part._buildItemGoTypes = items;
        return part;
    }

    /// <summary>A region of materials for one surface; the renderer wears the first.</summary>
    private static MaterialTypePartBuilder Looks(MeshRenderer renderer, string displayName, SoldierLooks.Look[] looks)
    {
        var region = renderer.GameObject;
        region.AddComponent<MaterialRegion>().displayName = displayName;
        var part = region.AddComponent<MaterialTypePartBuilder>();
        part.meshRenderer = renderer;
        part._buildItemMaterialTypes = [.. looks.Select(static look => new BuildItemMaterialType
        {
            _material = look.Material,
            _name = look.DisplayName,
            _preLocked = look.Price is not null,
            lockDetails = new() { Coins = look.Price ?? 0 },
        })];
        return part;
    }
}
