using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Touches, pointer, keys and axes of this frame. On the desktop the left mouse button is touch 0;
/// the wheel and Ctrl+drag make a two-finger pinch.
/// </summary>
public static class Input
{
    /// <summary>Pixels of pointer movement per unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public const float MouseAxisPixelsPerUnit = 10f;

    private static readonly InputFrame s_frame = new();
    private static readonly bool[] s_previousKeys = new bool[InputFrame.KeyCount];
    private static readonly bool[] s_previousButtons = new bool[3];
    private static IInputSource? s_source;
    private static string s_typed = string.Empty;

    public static IInputSource? Source => s_source;

    public static int TouchCount => s_frame.Touches.Count;

    public static IReadOnlyList<Touch> Touches => s_frame.Touches;

    public static bool TouchSupported => true;

    public static bool MultiTouchEnabled { get; set; } = true;

    public static Touch GetTouch(int index) => s_frame.Touches[index];

    public static Vector3 MousePosition => new(s_frame.MousePosition, 0f);

    public static Vector2 MouseScrollDelta => s_frame.ScrollDelta;

    public static bool GetMouseButton(int button) => s_frame.MouseButtons[button];

    public static bool GetMouseButtonDown(int button) => s_frame.MouseButtons[button] && !s_previousButtons[button];

    public static bool GetMouseButtonUp(int button) => !s_frame.MouseButtons[button] && s_previousButtons[button];

    public static bool GetKey(KeyCode key) => s_frame.Keys[(int)key];

    public static bool GetKeyDown(KeyCode key) => s_frame.Keys[(int)key] && !s_previousKeys[(int)key];

    public static bool GetKeyUp(KeyCode key) => !s_frame.Keys[(int)key] && s_previousKeys[(int)key];

    public static bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < InputFrame.KeyCount; i++)
            {
                if (s_frame.Keys[i] && !s_previousKeys[i])
                    return true;
            }

            return false;
        }
    }

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => s_typed;

    /// <summary>"Mouse X" and "Mouse Y": pointer movement this frame; 0 for unknown axes.</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Mouse X" => s_frame.MouseDelta.X / MouseAxisPixelsPerUnit,
        "Mouse Y" => s_frame.MouseDelta.Y / MouseAxisPixelsPerUnit,
        "Mouse ScrollWheel" => s_frame.ScrollDelta.Y,
        _ => 0f,
    };

    internal static void Reset(IInputSource? source)
    {
        s_source = source;
        s_frame.Clear();
        Array.Clear(s_frame.Keys);
        Array.Clear(s_frame.MouseButtons);
        Array.Clear(s_previousKeys);
        Array.Clear(s_previousButtons);
        s_frame.MousePosition = Vector2.Zero;
        s_typed = string.Empty;
        MultiTouchEnabled = true;
    }

    public static void SetSource(IInputSource? source) => s_source = source;

    internal static void BeginFrame()
    {
        s_frame.CopyKeysTo(s_previousKeys);
        Array.Copy(s_frame.MouseButtons, s_previousButtons, 3);
        var hadText = s_frame.TypedText.Length > 0;
        s_frame.Clear();
        s_source?.Poll(s_frame);
        // Only build a string on frames where something was typed.
        if (s_frame.TypedText.Length > 0)
            s_typed = s_frame.TypedText.ToString();
        else if (hadText || s_typed.Length > 0)
            s_typed = string.Empty;
    }
}
