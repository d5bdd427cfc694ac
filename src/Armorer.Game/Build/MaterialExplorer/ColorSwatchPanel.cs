using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Build.MaterialExplorer;

/// <summary>
/// The swatch of one tint: a tile per colour, the chosen one marked. It fades in and out, and a
/// show or hide completes in the first frame more than <see cref="AnimationTime"/> later.
/// </summary>
public sealed class ColorSwatchPanel : Behaviour, IShowHideable
{
    public const string SHOW_HASH = "Show";

    /// <summary>Game seconds a show or hide takes to complete.</summary>
    public const float AnimationTime = 0.2f;

    internal CanvasGroupFade? anim;

    /// <summary>Makes a colour tile under the content.</summary>
    internal Func<Transform, ColorTileUI> colorTileTemplate = null!;
    internal Transform content = null!;

    private readonly List<ColorTileUI> colorTileUis = [];
    private IColorItem[]? _viewModel;
    private int _selected = -1;

    /// <summary>Counts shows and hides, so a hide that is overtaken by a show does not close the panel.</summary>
    private int _transition;

    public event Action<int>? OnSelectionChanged;

    public bool Showing => GameObject.ActiveSelf;

    public IReadOnlyList<ColorTileUI> Tiles => colorTileUis;

    /// <summary>The colours shown; one tile each, the chosen one marked.</summary>
    public IColorItem[]? viewModel
    {
        get => _viewModel;
        set
        {
            if (ReferenceEquals(value, _viewModel))
                return;
            _viewModel = value;
            var colors = value ?? [];
            TileLists.Resize(colorTileUis, colors.Length, () =>
            {
                var tile = colorTileTemplate(content);
                tile.Transform.LocalScale = System.Numerics.Vector3.One;
                tile.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                tile.OnClicked += OnTileClicked;
                return tile;
            });

            for (var i = 0; i < colors.Length; i++)
            {
                colorTileUis[i].color = colors[i].color;
                colorTileUis[i].selected = i == _selected;
            }
        }
    }

    public int selected
    {
        get => _selected;
        set
        {
            if (value < 0 || value == _selected || value >= colorTileUis.Count)
                return;
            if (_selected >= 0 && _selected < colorTileUis.Count)
                colorTileUis[_selected].selected = false;
            _selected = value;
            colorTileUis[value].selected = true;
        }
    }

    public void Show(bool animate, Action? onFinished)
    {
        var transition = ++_transition;
        GameObject.SetActive(true);
        if (!animate)
        {
            anim?.Fade(true);
            onFinished?.Invoke();
            return;
        }

        anim?.Fade(true);
        StartCoroutine(After(transition, null, onFinished));
    }

    public void Hide(bool animate, Action? onFinished)
    {
        var transition = ++_transition;
        if (!animate || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            onFinished?.Invoke();
            return;
        }

        anim?.Fade(false);
        StartCoroutine(After(transition, () => GameObject.SetActive(false), onFinished));
    }

    private IEnumerator After(int transition, Action? close, Action? onFinished)
    {
        yield return new WaitForSeconds(AnimationTime);
        if (transition == _transition)
            close?.Invoke();
        onFinished?.Invoke();
    }

    private void OnTileClicked(ColorTileUI tile)
    {
        selected = colorTileUis.IndexOf(tile);
        OnSelectionChanged?.Invoke(selected);
    }
}
