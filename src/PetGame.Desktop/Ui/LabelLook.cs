using Raylib_cs;

namespace PetGame.Desktop.Ui;

/// <summary>Everything that decides how a line of text looks, at full strength: the key of its picture in <see cref="LabelCache"/>.</summary>
internal readonly record struct LabelLook(string Text, float Size, Color Color, Color? Outline, bool Shadow);
