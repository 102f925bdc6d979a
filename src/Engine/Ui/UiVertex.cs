using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui;

/// <summary>One vertex of a graphic's own mesh: a point of its rectangle's local space (pivot at the origin), a colour and a texture coordinate.</summary>
public readonly record struct UiVertex(Vector3 Position, Color Color, Vector2 Uv);
