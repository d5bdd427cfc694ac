using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The regions a player customises, made on the model from the definition: each a
/// <see cref="PartRegion"/> whose children are its alternatives, the first shown, and the
/// furniture's finishes as a <see cref="MaterialRegion"/>.
/// </summary>
internal static class GunRegionFitting
{
    /// <summary>An optic's eye sits closer than behind iron sights.</summary>
    private const float OpticEyeRelief = 0.16f;

    /// <summary>Fits every region the definition names and returns where the flash and smoke leave.</summary>
    public static Transform Fit(Gun gun, GunRig rig, GunDefinition definition)
    {
        var regions = definition.Regions;
        var front = regions.Muzzle.Count > 0 ? Muzzle(rig, regions) : rig.Muzzle;
        var eye = definition.Eye ?? new EyeDefinition();
        if (regions.Optics.Count > 0)
        {
            var optics = Optics(gun, rig, regions, eye);
            if (regions.Rails.Count > 0)
                Rails(gun, optics, regions, eye, rig.Palette);
        }

        if (regions.Stores.Count > 0)
            Stores(rig, regions, definition.Store);
        if (regions.Underbarrel.Count > 0)
        {
            var underbarrel = Underbarrel(gun, rig, regions, definition);
            if (regions.Handguards.Count > 0)
                Handguards(gun, underbarrel, regions, rig.Palette);
        }
        if (regions.Finishes.Count > 0)
            Finishes(rig, regions);
        return front;
    }

    private static Transform Region(Transform parent, string name, string displayName, Vector3 localPosition)
    {
        var region = RigNodes.Node(parent, name, localPosition);
        region.GameObject.AddComponent<PartRegion>().displayName = displayName;
        return region;
    }

    /// <summary>The alternative's object under its region, shown only if it is the region's first.</summary>
    private static PartAlternative Alternative(Transform region, AlternativeDefinition definition, int index)
    {
        var go = RigNodes.Node(region, definition.Name, Vector3.Zero).GameObject;
        var alternative = go.AddComponent<PartAlternative>();
        alternative.displayName = definition.DisplayName;
        alternative.price = definition.Price;
        alternative.capacity = definition.Capacity;
        go.SetActive(index == 0);
        return alternative;
    }

    /// <summary>
    /// The muzzle devices on the muzzle face. The flash and smoke hang on one point that follows the
    /// device shown (its front), and the report is the silenced one while the silencer is on.
    /// </summary>
    private static Transform Muzzle(GunRig rig, RegionsDefinition regions)
    {
        var region = Region(rig.Muzzle, "MuzzleDevice", "Muzzle", Vector3.Zero);
        var targets = new List<PositionerDependObject.EventEmitterGoAndTargetTransform>();
        for (var i = 0; i < regions.Muzzle.Count; i++)
        {
            var definition = regions.Muzzle[i];
            var alternative = Alternative(region, definition, i);
            var emitter = alternative.GameObject.AddComponent<VestaEventEmitter>();
            Transform front;
            var silencer = definition.Shape == AlternativeShape.Silencer;
            if (silencer)
            {
                var can = SilencerModel.Build(rig.Palette);
                can.Root.Transform.SetParent(alternative.Transform, false);
                // A can wide enough for the bore it goes on.
                var girth = MathF.Max(1f, regions.MuzzleRadius / 0.0115f);
                can.Root.Transform.LocalScale = new Vector3(girth, girth, 1f);
                alternative.GameObject.AddComponent<Silencer>().thisSilencerSmokePos = can.SmokePoint;
                front = can.SmokePoint;
            }
            else
            {
                front = definition.Shape == AlternativeShape.Bare ? rig.Muzzle : AlternativeModels.MuzzleDevice(alternative.Transform, definition.Shape, regions.MuzzleRadius, rig.Palette);
            }

            targets.Add(new PositionerDependObject.EventEmitterGoAndTargetTransform { eventEmitter = emitter, targetTransform = front, isSilencer = silencer });
        }

        var muzzleFront = RigNodes.Node(rig.Muzzle, "MuzzleFront", Vector3.Zero);
        muzzleFront.GameObject.AddComponent<PositionerDependObject>().eventEmitterGoAndTargets = [.. targets];
        return muzzleFront;
    }

    /// <summary>
    /// The optics over the sight line; the gun's own sights (or its own scope) come first. Each
    /// optic brings the eye point behind its rear lens and its field of view.
    /// </summary>
    private static Transform Optics(Gun gun, GunRig rig, RegionsDefinition regions, EyeDefinition eye)
    {
        var sights = rig.Sights;
        var mount = rig.Root.Transform.TransformPoint(regions.OpticMount ?? sights.Rear.LocalPosition + new Vector3(0f, 0.02f, 0.05f));
        // On a pistol the optic rides the slide.
        var parent = regions.OpticOnBolt ? rig.Bolt.Handle : rig.Root.Transform;
        var region = Region(parent, "Optic", "Sight", parent.InverseTransformPoint(mount));
        for (var i = 0; i < regions.Optics.Count; i++)
        {
            var definition = regions.Optics[i];
            var alternative = Alternative(region, definition, i);
            alternative.aimFieldOfView = definition.FieldOfView > 0f ? definition.FieldOfView : eye.FieldOfView;
            switch (definition.Shape)
            {
                case AlternativeShape.Bare:
                    alternative.sightPoint = gun._aimDetails.sightPoint;
                    alternative.sightView = gun._aimDetails.sightView;
                    break;
                case AlternativeShape.ModelOptic:
                    if (sights.Scope is { } scope)
                        scope.Transform.SetParent(alternative.Transform, true);
                    alternative.sightPoint = gun._aimDetails.sightPoint;
                    alternative.sightView = gun._aimDetails.sightView;
                    break;
                default:
                    var (rear, front) = AlternativeModels.Optic(alternative.Transform, definition.Shape, rig.Palette);
                    alternative.sightPoint = EyePoint(gun, definition.Name, rear, front);
                    break;
            }
        }

        return region;
    }

    /// <summary>
    /// The top rail under the optics' mount: with the rail on, the optics region is on the gun;
    /// without it the optics go and the gun aims over its own sights again.
    /// </summary>
    private static void Rails(Gun gun, Transform optics, RegionsDefinition regions, EyeDefinition eye, GunPalette palette)
    {
        var region = Region(optics.Parent!, "Rail", "Rail", optics.LocalPosition + new Vector3(0f, AlternativeModels.RailBelowOptic, 0f));
        for (var i = 0; i < regions.Rails.Count; i++)
        {
            var definition = regions.Rails[i];
            var alternative = Alternative(region, definition, i);
            if (definition.Shape != AlternativeShape.Bare)
            {
                AlternativeModels.TopRail(alternative.Transform, definition.Shape, palette);
                alternative.carries = [optics.GameObject];
                continue;
            }

            alternative.sightPoint = gun._aimDetails.sightPoint;
            alternative.sightView = gun._aimDetails.sightView;
            alternative.aimFieldOfView = eye.FieldOfView;
        }
    }

    /// <summary>The eye behind an optic's rear lens, on its line, looking through the front one; it stays with the gun, not the optic.</summary>
    private static Transform EyePoint(Gun gun, string optic, Transform rear, Transform front)
    {
        var point = RigNodes.Node(gun.Transform, "SightPoint" + optic, Vector3.Zero);
        point.Position = rear.Position - gun.Transform.Forward * OpticEyeRelief;
        point.Rotation = QuaternionMath.LookRotation(front.Position - point.Position, gun.Transform.Up);
        return point;
    }

    /// <summary>
    /// The store's alternatives, on the store itself so they ride with it: the model's own meshes
    /// are the first, the others share its meshes stretched along the store (a box down from its
    /// lips, a tube forward from its rear end), or are a drum.
    /// </summary>
    private static void Stores(GunRig rig, RegionsDefinition regions, StoreDefinition store)
    {
        var host = store.Kind switch
        {
            StoreKind.Tube => GunFitting.Need(rig.Tube, "a tube magazine").Tube,
            _ => GunFitting.Need(rig.Magazine, "a magazine").Magazine.Transform,
        };
        var meshes = new List<MeshRenderer>();
        for (var i = 0; i < host.ChildCount; i++)
        {
            if (host.GetChild(i).GameObject.GetComponent<MeshRenderer>() is { } renderer)
                meshes.Add(renderer);
        }

        var tube = store.Kind == StoreKind.Tube;
        var pivot = tube ? new Vector3(0f, 0f, RearEnd(host, meshes)) : Vector3.Zero;
        var region = Region(host, tube ? "TubeBody" : "MagazineBody", tube ? "Tube" : "Magazine", pivot);
        for (var i = 0; i < regions.Stores.Count; i++)
        {
            var definition = regions.Stores[i];
            var alternative = Alternative(region, definition, i);
            if (definition.Shape == AlternativeShape.Drum)
            {
                AlternativeModels.Drum(alternative.Transform, rig.Palette);
                continue;
            }

            alternative.Transform.LocalScale = tube ? new Vector3(1f, 1f, definition.Length) : new Vector3(1f, definition.Length, 1f);
            foreach (var mesh in meshes)
            {
                if (i == 0)
                {
                    mesh.Transform.SetParent(alternative.Transform, true);
                    continue;
                }

                var copy = RigNodes.Node(alternative.Transform, mesh.GameObject.Name, mesh.Transform.LocalPosition - pivot);
                copy.LocalRotation = mesh.Transform.LocalRotation;
                var renderer = copy.GameObject.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh.Mesh;
                renderer.SharedMaterial = mesh.SharedMaterial;
            }
        }
    }

    /// <summary>Where a tube's meshes begin along Z, in the store's space.</summary>
    private static float RearEnd(Transform host, IReadOnlyList<MeshRenderer> meshes)
    {
        var rear = float.MaxValue;
        foreach (var mesh in meshes)
            rear = MathF.Min(rear, host.InverseTransformPoint(mesh.Bounds.Min).Z);
        return rear == float.MaxValue ? 0f : rear;
    }

    /// <summary>
    /// Parts clamped below the fore-end. Each carries the recoil the gun has with it: a fore grip
    /// tames the climb, a light or a laser leaves the gun's own.
    /// </summary>
    private static Transform Underbarrel(Gun gun, GunRig rig, RegionsDefinition regions, GunDefinition definition)
    {
        var region = Region(rig.Root.Transform, "Underbarrel", "Underbarrel", regions.UnderbarrelMount);
        for (var i = 0; i < regions.Underbarrel.Count; i++)
        {
            var part = regions.Underbarrel[i];
            var alternative = Alternative(region, part, i);
            if (part.Shape != AlternativeShape.Bare)
                AlternativeModels.Underbarrel(alternative.Transform, part.Shape, rig.Palette);
            var feel = definition.Recoil;
            alternative.recoilClip = part.Recoil == 1f
                ? gun.shootAnimClip
                : GunClips.Recoil(definition.ClipName + part.Name + "Recoil", rig.Root.Name, feel.Kick * part.Recoil, feel.Climb * part.Recoil, feel.Rising.Y, feel.Lowering.Y);
            alternative.recoilTiming = gun._shootDetails;
        }

        return region;
    }

    /// <summary>
    /// The fore-end over the underbarrel clamp: a railed one carries the underbarrel parts; a slim
    /// one has nowhere to clamp them, so they go and the gun kicks as its own again.
    /// </summary>
    private static void Handguards(Gun gun, Transform underbarrel, RegionsDefinition regions, GunPalette palette)
    {
        var region = Region(underbarrel.Parent!, "Handguard", "Handguard", underbarrel.LocalPosition);
        for (var i = 0; i < regions.Handguards.Count; i++)
        {
            var definition = regions.Handguards[i];
            var alternative = Alternative(region, definition, i);
            if (definition.Shape != AlternativeShape.Bare)
            {
                AlternativeModels.HandguardRail(alternative.Transform, definition.Shape, palette);
                alternative.carries = [underbarrel.GameObject];
                continue;
            }

            alternative.recoilClip = gun.shootAnimClip;
            alternative.recoilTiming = gun._shootDetails;
        }
    }

    /// <summary>The furniture's finishes, on the body's renderer of that surface; the model's own material is the first.</summary>
    private static void Finishes(GunRig rig, RegionsDefinition regions)
    {
        var surface = regions.FinishSurface.ToString();
        MeshRenderer? furniture = null;
        foreach (var renderer in rig.Body.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.GameObject.Name == surface)
                furniture = renderer;
        }

        furniture = GunFitting.Need(furniture, "furniture of " + surface);
        var finishes = new MaterialAlternative[regions.Finishes.Count];
        for (var i = 0; i < finishes.Length; i++)
        {
            var finish = regions.Finishes[i];
            var material = i == 0
                ? furniture.SharedMaterial!
                : finish.CreateMaterial();
            finishes[i] = new MaterialAlternative(material, finish.DisplayName, finish.Price);
        }

        var region = furniture.GameObject.AddComponent<MaterialRegion>();
        region.displayName = "Finish";
        region.meshRenderer = furniture;
        region.alternatives = finishes;
    }
}
