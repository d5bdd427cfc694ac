using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Kit;

/// <summary>
/// Scales a 3D object shown in an interface element so it fills a share of the element's height,
/// whatever the camera's view and the window's size.
/// </summary>
public sealed class ModelFit : Behaviour
{
    internal UIModel model = null!;

    /// <summary>The object's largest extent at scale one.</summary>
    internal float size = 1f;

    /// <summary>Share of the element's height the object spans.</summary>
    internal float fill = 0.8f;

    protected override void LateUpdate()
    {
        if (model is not { ViewCamera: { Orthographic: false } camera, Canvas: { } canvas, Target: { } target } || camera.PixelHeight <= 0)
            return;
        var worldHeight = 2f * model.Distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var share = target.Rect.Height * canvas.ScaleFactor / camera.PixelHeight;
        Transform.LocalScale = new Vector3(fill * share * worldHeight / size);
    }
}
