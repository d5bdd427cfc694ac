using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>A part's tile: its picture, name and, while locked, its price. Tapped when centred it acts, otherwise it asks to be centred.</summary>
public sealed class BuildPartTileUI : Behaviour, IInitUI<IBuildItem>, IPageTile, IRefreshable
{
    internal Image? iconImage;
    internal GameObject lockGo = null!;
    internal Text nameTxt = null!;
    internal Text _lockPrice = null!;
    internal Button button = null!;
    private Action<IBuildItem>? callback;
    private Texture? _modelIcon;

    public event Action<IPageTile>? OnClickedForNavigation;

    public bool isActive { get; set; }

    public IBuildItem tile { get; private set; } = null!;

    public RectTransform rectTransform => (RectTransform)Transform;

    /// <summary>Tiles keep one size; the carousel does not scale them.</summary>
    public float Scale
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public void Init(IBuildItem t, Action<IBuildItem> clicked)
    {
        callback = clicked;
        Show(t);
        button.OnClick.AddListener(OnPressed);
    }

    public void Refresh() => Show(tile);

    /// <summary>A picture of the part's meshes, shown when the item has no authored icon.</summary>
    public void SetModelIcon(Texture? icon)
    {
        _modelIcon = icon;
        Show(tile);
    }

    private void Show(IBuildItem item)
    {
        tile = item;
        if (iconImage is not null)
        {
            if (item is IItemWithSpriteIcon { Icon: { } icon })
                iconImage.Sprite = icon;
            else
                iconImage.Texture = _modelIcon;
            iconImage.Enabled = iconImage.Sprite is not null || iconImage.Texture is not null;
        }

        nameTxt.Value = item.Name;
        _lockPrice.Value = item.LockDetails.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lockGo.SetActive(item.Locked);
    }

    private void OnPressed()
    {
        if (isActive && callback is not null)
            callback(tile);
        else
            OnClickedForNavigation?.Invoke(this);
    }
}
