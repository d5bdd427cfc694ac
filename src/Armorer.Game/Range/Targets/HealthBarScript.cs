using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Range;

/// <summary>
/// A target's health on the screen: shows itself at the first change, follows the target, fades out
/// when the health has not changed for a while and goes away when the target dies.
/// </summary>
public sealed class HealthBarScript : Behaviour, IHealthBar
{
    /// <summary>A change smaller than this is not worth showing the bar again.</summary>
    private const float ShownChange = 0.005f;

    /// <summary>The fade ends once the images are this transparent.</summary>
    private const float FadedAlpha = 0.01f;

    internal float targetHeight = 2f;
    internal float targetOffset = 0.3f;
    internal Slider? slider;
    internal Image[] graphicsImages = [];
    internal Graphic[] disablAtDeadImages = [];
    internal float animlerbRate = 3f;
    internal float hideTimer = 3f;

    private readonly Dictionary<Image, Color> _colors = [];
    private float _myHealth;
    private bool _isHide;
    private float _elaspedTime;
    private Coroutine? _fade;

    public float ShownHealth => _myHealth;

    public bool IsHidden => _isHide;

    public void Init(Vector3 position, float health)
    {
        SetSlider(health);
        MoveTo(position + (Vector3.UnitY * (targetHeight + targetOffset)));
        GameObject.SetActive(false);
        _myHealth = 1f;
        foreach (var image in graphicsImages)
            _colors[image] = image.Color;
    }

    public void UpdateHealth(Vector3 position, float health)
    {
        if (MathF.Abs(health - _myHealth) > ShownChange)
        {
            _myHealth = health;
            _elaspedTime = 0f;
            _isHide = false;
            if (_fade is not null)
                StopCoroutine(_fade);
            _fade = null;
            foreach (var (image, color) in _colors)
                image.Color = color;
        }

        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        SetSlider(health);
        MoveTo(position);
    }

    public void OnDead()
    {
        if (!GameObject.ActiveSelf)
        {
            Destroy(GameObject);
            return;
        }

        foreach (var graphic in disablAtDeadImages)
            graphic.GameObject.SetActive(false);
        Fade(() => Destroy(GameObject));
    }

    protected override void Update()
    {
        _elaspedTime += Time.DeltaTime;
        if (!_isHide && _elaspedTime > hideTimer)
            Fade(null);
    }

    private void Fade(Action? onFaded)
    {
        if (_fade is not null)
            StopCoroutine(_fade);
        _fade = StartCoroutine(FadeOut(onFaded));
    }

    private IEnumerator FadeOut(Action? onFaded)
    {
        _isHide = true;
        if (graphicsImages.Length == 0)
        {
            onFaded?.Invoke();
            yield break;
        }

        while (graphicsImages[0].Color.A > FadedAlpha)
        {
            var t = animlerbRate * Time.DeltaTime;
            // Each image keeps its own colour as it fades, so a red fill does not turn the frame's grey.
            foreach (var image in graphicsImages)
                image.Color = image.Color with { A = Mathf.Lerp(image.Color.A, 0f, t) };
            yield return null;
        }

        _fade = null;
        onFaded?.Invoke();
    }

    private void SetSlider(float health)
    {
        if (slider is not null)
            slider.SetValueWithoutNotify(health);
    }

    /// <summary>The bar lives on an overlay canvas, where positions are screen pixels.</summary>
    private void MoveTo(Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(world);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
