using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>A slideshow of gun pictures: every few seconds the next one fades in over the last.</summary>
public sealed class PreviewScript : Behaviour
{
    private const float FadeSeconds = 1f;

    internal GameObject[] guns = [];
    internal int currentGun;
    internal float minTimeBetweenClicks = 2f;
    private float lastClickedTime;
    private Image?[] _images = [];
    private Coroutine?[] _fades = [];

    protected override void Start()
    {
        _images = new Image?[guns.Length];
        _fades = new Coroutine?[guns.Length];
        for (var i = 0; i < guns.Length; i++)
            _images[i] = guns[i].GetComponent<Image>();
        if (guns.Length == 0)
            return;
        // Any picture of the set may open the show, and it is the only one showing.
        currentGun = GameRandom.Range(0, guns.Length);
        for (var i = 0; i < guns.Length; i++)
        {
            guns[i].SetActive(i == currentGun);
            SetAlpha(i, 1f);
        }
    }

    protected override void Update()
    {
        lastClickedTime += Time.DeltaTime;
        if (lastClickedTime <= minTimeBetweenClicks || guns.Length < 2)
            return;
        lastClickedTime = 0f;
        var previous = currentGun;
        currentGun = (currentGun + 1) % guns.Length;
        Fade(currentGun, 0f, 1f);
        Fade(previous, 1f, 0f);
    }

    private void Fade(int index, float from, float to)
    {
        // A picture coming back while it still fades out must not be switched off by that fade.
        StopCoroutine(_fades[index]);
        guns[index].SetActive(true);
        _fades[index] = StartCoroutine(FadeRoutine(index, from, to));
    }

    private IEnumerator FadeRoutine(int index, float from, float to)
    {
        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            SetAlpha(index, Mathf.Lerp(from, to, t / FadeSeconds));
            yield return null;
        }

        SetAlpha(index, to);
        if (to == 0f)
            guns[index].SetActive(false);
        _fades[index] = null;
    }

    private void SetAlpha(int index, float alpha)
    {
        if (_images[index] is { } image)
            image.Color = image.Color.WithAlpha(alpha);
    }
}
