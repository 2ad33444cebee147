using System.Reflection;
using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>
/// The registry of saved-data modules: one instance of each module for the run, made (and loaded) on the
/// first request. The modules belong to the preference store they were loaded from; when the game's store
/// is replaced, the registry starts again.
/// </summary>
public static class DataPlayer
{
    private static readonly Dictionary<Type, object?> ResgisteredModules = new();
    private static IPreferenceStore? boundStore;

    /// <summary>The one instance of the module for this run.</summary>
    public static T GetModule<T>() where T : class, new() => (T)_GetModule(typeof(T))!;

    private static object? _GetModule(Type type)
    {
        if (!ReferenceEquals(boundStore, Prefs.Store))
        {
            ResgisteredModules.Clear();
            boundStore = Prefs.Store;
        }
        if (ResgisteredModules.TryGetValue(type, out var module)) return module;
        var ctor = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault();
        if (ctor is null || ctor.GetParameters().Length > 0)
        {
            Logger.LogWarning("!! Warning, Not support Constructor with params");
            module = null;
        }
        else
        {
            try { module = ctor.Invoke(null); }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        }
        ResgisteredModules[type] = module;
        return module;
    }

    /// <summary>Registers the module class named after the value, when there is one and it is not registered yet.</summary>
    public static void SetupData(DataPlayerType type)
    {
        var cls = typeof(DataPlayer).Assembly.GetTypes().FirstOrDefault(t => t.Name == type.ToString() && t.IsClass);
        if (cls is null || ResgisteredModules.ContainsKey(cls)) return;
        _GetModule(cls);
    }

    /// <summary>Nothing is kept on a server.</summary>
    public static void SendDataToServer() { }

    /// <summary>Nothing is kept on a server.</summary>
    public static void GetDataToServer() { }

    /// <summary>Forgets every module, so the next request loads again (tests and tools).</summary>
    internal static void Reset()
    {
        ResgisteredModules.Clear();
        boundStore = null;
    }
}
