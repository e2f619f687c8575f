/*
 * Wraps component hooks and plain actions in a try/catch that logs the exception with a
 * description of what ran, so the caller carries on as after a normal return.
 */
namespace Brumhall.Engine;

/// <summary>Runs a hook so that an exception in one component is logged and never stops the frame.</summary>
internal static class Safe
{
    public static void Call<T>(T target, Action<T> hook, string hookName) where T : Behaviour
    {
        try { hook(target); }
        catch (Exception e) { Log.Exception(e, $"{target.GetType().Name}.{hookName} on \"{SafeName(target)}\""); }
    }

    public static void Call<T, TArg>(T target, TArg arg, Action<T, TArg> hook, string hookName) where T : Behaviour
    {
        try { hook(target, arg); }
        catch (Exception e) { Log.Exception(e, $"{target.GetType().Name}.{hookName} on \"{SafeName(target)}\""); }
    }

    public static void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    /// <summary>
    /// Needs its own catch because it runs inside a catch block, where a throw from reading the
    /// name would escape Call.
    /// </summary>
    static string SafeName(Component c)
    {
        try { return c.gameObject.name; } catch { return "?"; }
    }
}
