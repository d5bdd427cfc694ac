using System.Runtime.CompilerServices;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// The catalogue record each gun template was handed, so a gun cloned from a template can find
/// its record. Templates are rebuilt with every world, so the weak table needs no reset.
/// </summary>
public static class GunTemplateRecord
{
    [ResetPerWorld]
    private static readonly ConditionalWeakTable<Template, GunDetails> s_records = new();

    internal static void Attach(Template template, GunDetails details) => s_records.AddOrUpdate(template, details);

    public static GunDetails? Of(Template template) => s_records.TryGetValue(template, out var details) ? details : null;
}
