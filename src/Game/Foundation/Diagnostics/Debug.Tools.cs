using System.Diagnostics;
using LineColor = Quillhaven.Kelpmoor.Engine.Maths.Color;

namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

public static partial class Debug
{
    /// <summary>Raised for each debug line, for a tool that shows them. The game itself draws none.</summary>
    public static event Action<DebugLine>? LineDrawn;

    public static void DrawLine(Vector3 start, Vector3 end, LineColor? color = null, float duration = 0, bool depthTest = true)
    {
        if (isDebugBuild)
            LineDrawn?.Invoke(new DebugLine(start, end, color ?? LineColor.White, duration, depthTest));
    }

    public static void DrawRay(Vector3 start, Vector3 dir, LineColor? color = null, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    /// <summary>Stops in the debugger, when one is attached.</summary>
    public static void Break()
    {
        if (isDebugBuild && Debugger.IsAttached)
            Debugger.Break();
    }

    public static void DebugBreak() => Break();

    /// <summary>The log is a file, so a rule is drawn in it.</summary>
    public static void ClearDeveloperConsole() => Log("----------");
}
