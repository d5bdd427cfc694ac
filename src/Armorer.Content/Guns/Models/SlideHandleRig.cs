using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A part that slides between two points, siblings of it (an adjustable cheek rest).</summary>
public sealed record SlideHandleRig(Transform Part, Transform Min, Transform Max);
