using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Two press-scale helpers for buttons.</summary>
public static class ButtonPress
{
    /// <summary>Shrinks the object to 0.9 of its scale on every axis.</summary>
    public static void ButtonDown(GameObject go) => go.Transform.LocalScale *= 0.9f;

    /// <summary>Gives the object its full scale back.</summary>
    public static void ButtonUp(GameObject go) => go.Transform.LocalScale = Vector3.One;
}
