namespace Armorer.Engine.UI;

/// <summary>A component that sizes its element or arranges its children during the canvas's layout walk.</summary>
internal interface ILayoutController
{
    bool IsActiveAndEnabled { get; }

    LayoutPass Pass { get; }

    void SetLayout(RectTransform rect);
}
