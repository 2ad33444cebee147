using System.Numerics;
using Pinwood.Puzzle;
using SkiaSharp;

namespace Pinwood.Tools.Planks;

/// <summary>
/// The one definition of a plank kind: how to build its outline (design space, y up) and the pin spots a
/// designer would put screws through (board units, same frame as the outline before it is centred).
/// With no pin spots given, they are found on a grid inside the wood.
/// </summary>
public sealed record PlankKind(Shape.Type Type, Func<SKPath> Build, IReadOnlyList<Vector2>? Pins = null);
