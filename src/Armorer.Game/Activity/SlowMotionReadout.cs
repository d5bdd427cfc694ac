using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>Says what the slow-motion slider is set to ("0.25x") and what that means for the player.</summary>
public sealed class SlowMotionReadout : Behaviour
{
    internal Slider slider = null!;
    internal Text value = null!;
    internal Text meaning = null!;
    private Action<float>? _onChanged;

    /// <summary>The scale as the slider shows it, to two places without trailing zeros: "1x", "0.5x", "0.25x".</summary>
    public static string Value(float scale) =>
        MathF.Round(scale, 2).ToString("0.##", CultureInfo.InvariantCulture) + "x";

    public static string Meaning(float scale)
    {
        var rounded = MathF.Round(scale, 2);
        if (rounded >= 1f)
            return "Real speed";
        var slower = (1f / rounded).ToString("0.#", CultureInfo.InvariantCulture);
        return $"The mechanism runs {slower} times slower than real";
    }

    protected override void OnEnable()
    {
        _onChanged ??= Show;
        slider.OnValueChanged.AddListener(_onChanged);
        Show(slider.Value);
    }

    protected override void OnDisable() => slider.OnValueChanged.RemoveListener(_onChanged!);

    private void Show(float scale)
    {
        value.Value = Value(scale);
        meaning.Value = Meaning(scale);
    }
}
