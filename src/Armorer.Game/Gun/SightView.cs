using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// What a scope shows: a camera in the scope draws what is ahead into a picture on the eyepiece.
/// Nobody sees the eyepiece unless the gun is aimed, so the camera draws and the picture shows only then.
/// </summary>
public sealed class SightView : Behaviour
{
    internal Camera? lens;
    internal GameObject? picture;

    public bool Showing => picture != null && picture.ActiveSelf;

    /// <summary>The scope looks into the same room as the eye, so it clears to the eye's background.</summary>
    public void Show(bool show)
    {
        if (lens != null)
        {
            if (show && Camera.Main is { } eye)
                lens.BackgroundColor = eye.BackgroundColor;
            lens.Enabled = show;
        }

        if (picture != null)
            picture.SetActive(show);
    }
}
