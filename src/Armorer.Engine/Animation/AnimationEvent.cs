namespace Armorer.Engine;

/// <summary>
/// Calls <see cref="FunctionName"/> on the behaviours of the animated object when the clip's time
/// passes <see cref="Time"/>. The receiving method takes no argument or one string, float or int;
/// the matching parameter below is passed.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public string StringParameter { get; init; } = string.Empty;

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }
}
