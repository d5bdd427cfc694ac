namespace Armorer.Engine.UI;

/// <summary>
/// A piece of one line of text in one colour: <see cref="TagColor"/> from a colour tag, or the
/// text's own colour when null (so changing that colour needs no new layout). <see cref="X"/> and
/// <see cref="Y"/> place its top-left corner from the top-left of the text's rectangle, in canvas
/// units, x right and y down; alignment is already applied.
/// </summary>
public readonly record struct TextRun(string Text, Color? TagColor, float X, float Y, float Width, int Line);
