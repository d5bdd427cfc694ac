namespace Armorer.Engine;

/// <summary>
/// A texture a camera draws into (<see cref="Camera.TargetTexture"/>), with a depth buffer of its
/// own. Rows count from the bottom, like every engine texture, so it shows upright wherever a
/// <see cref="Texture2D"/> would. Its pixels live on the GPU only.
/// </summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
