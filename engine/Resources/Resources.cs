using System.Collections.Concurrent;

namespace Pinwood.Engine;

/// <summary>
/// Loads assets of the content folder by path without extension ("Levels/NormalMode/Level_1"), cached per
/// path and type. A missing or malformed asset gives a logged error and null, never an exception.
/// Engine parts register loaders for their types (images, sounds). Loads are safe from any thread: an asset asked
/// for on two threads at once is read once, and <see cref="Preload{T}"/> reads ahead on a worker.
/// </summary>
public static class Resources
{
    private sealed record Loader(string[] Extensions, Func<string, object?> Load);

    private static readonly ConcurrentDictionary<Type, Loader> Loaders = new();
    private static readonly ConcurrentDictionary<(string path, Type type), object?> Cache = new();
    private static readonly ConcurrentDictionary<(string path, Type type), object> Gates = new();
    private static string? root;

    /// <summary>The content folder: "content" beside the executable unless set.</summary>
    public static string Root
    {
        get => root ??= FindDefaultRoot();
        set { root = Path.GetFullPath(value); Cache.Clear(); }
    }

    static Resources()
    {
        Register<TextAsset>([".json", ".txt", ".csv", ".bytes"], file => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
        Register<byte[]>([".bytes", ".bin", ".json", ".txt", ".png", ".wav", ".ogg"], File.ReadAllBytes);
        // pictures are read wherever the engine runs, booted by the game or not: a window built before the image
        // loaders were there would find every picture missing, and the screens would remember them so
        SpriteLoader.Register();
    }

    private static string FindDefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : Path.Combine(Directory.GetCurrentDirectory(), "content");
    }

    /// <summary>Registers how a type is loaded from a file, with the extensions to try in order.</summary>
    public static void Register<T>(string[] extensions, Func<string, T?> load) where T : class =>
        Loaders[typeof(T)] = new Loader(extensions, file => load(file));

    /// <summary>The asset of the type at the path, or null (logged) when it is missing or malformed.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(T));
        if (Cache.TryGetValue(key, out var cached)) return cached as T;
        return LoadOnce<T>(key, quiet: false);
    }

    /// <summary>
    /// Reads an asset into the cache ahead of its first use (from any thread) and gives it. A missing or malformed
    /// asset gives null without a word: the load that needs it reports it.
    /// </summary>
    public static T? Preload<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(T));
        return Cache.TryGetValue(key, out var cached) ? cached as T : LoadOnce<T>(key, quiet: true);
    }

    // one reader per asset: a second thread asking meanwhile waits for the first one's result
    private static T? LoadOnce<T>((string path, Type type) key, bool quiet) where T : class
    {
        lock (Gates.GetOrAdd(key, _ => new object()))
        {
            if (Cache.TryGetValue(key, out var cached)) return cached as T;
            var value = LoadUncached<T>(key.path, quiet);
            if (value is not null) Cache[key] = value;
            return value;
        }
    }

    /// <summary>A JSON asset read into a record and kept, or null (logged) when missing or malformed.</summary>
    public static T? LoadJson<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(T));
        if (Cache.TryGetValue(key, out var cached)) return cached as T;
        var value = ReadJson<T>(path);
        if (value is not null) Cache[key] = value;
        return value;
    }

    /// <summary>
    /// A JSON asset read into a record that is not kept (the caller keeps what it needs), or null (logged) when
    /// missing or malformed. The file's text is not kept either: once read into the record it is only a copy.
    /// </summary>
    public static T? ReadJson<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(TextAsset));
        var text = Cache.TryGetValue(key, out var cached) ? cached as TextAsset : LoadUncached<TextAsset>(key.Item1, quiet: false);
        if (text is null) return null;
        if (!JsonFormat.TryDeserialize<T>(text.Text, out var value, out var error))
        {
            Log.Error($"Asset '{path}' is not a valid {typeof(T).Name}: {error}");
            return null;
        }
        return value;
    }

    /// <summary>Whether an asset of the type exists at the path.</summary>
    public static bool Exists<T>(string path) where T : class =>
        Loaders.TryGetValue(typeof(T), out var loader) && FindFile(Normalize(path), loader) is not null;

    /// <summary>Every asset of the type under a folder, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var list = new List<T>();
        if (!Loaders.TryGetValue(typeof(T), out var loader)) return list;
        var dir = Path.Combine(Root, Normalize(folder));
        if (!Directory.Exists(dir)) return list;
        var files = Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Where(f => loader.Extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var rel = Path.GetRelativePath(Root, file);
            var item = Load<T>(Path.ChangeExtension(rel, null));
            if (item is not null) list.Add(item);
        }
        return list;
    }

    /// <summary>The full file path of an asset, or null.</summary>
    public static string? FullPath<T>(string path) where T : class =>
        Loaders.TryGetValue(typeof(T), out var loader) ? FindFile(Normalize(path), loader) : null;

    public static void ClearCache() => Cache.Clear();

    /// <summary>Forgets the asset of the type at the path and frees what it holds; the next load reads it again.</summary>
    public static void Unload<T>(string path) where T : class
    {
        if (Cache.TryRemove((Normalize(path), typeof(T)), out var value) && value is IDisposable owned) owned.Dispose();
    }

    private static T? LoadUncached<T>(string path, bool quiet) where T : class
    {
        if (!Loaders.TryGetValue(typeof(T), out var loader))
        {
            if (!quiet) Log.Error($"No loader for assets of type {typeof(T).Name} ('{path}')");
            return null;
        }
        var file = FindFile(path, loader);
        if (file is null)
        {
            if (!quiet) Log.Error($"Asset '{path}' ({typeof(T).Name}) is missing");
            return null;
        }
        try
        {
            var value = loader.Load(file) as T;
            if (value is null && !quiet) Log.Error($"Asset '{path}' could not be read as {typeof(T).Name}");
            return value;
        }
        catch (Exception e)
        {
            if (!quiet) Log.Error($"Asset '{path}' could not be read as {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    private static string? FindFile(string path, Loader loader)
    {
        var basePath = Path.Combine(Root, path);
        if (Path.HasExtension(basePath) && File.Exists(basePath)) return basePath;
        foreach (var ext in loader.Extensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Asset paths stay inside the content folder; one that climbs out names nothing.</summary>
    private static string Normalize(string path)
    {
        var p = path.Replace('\\', '/').Trim('/');
        if (p.Split('/').Any(part => part == "..") || Path.IsPathRooted(p))
        {
            Log.Error($"Asset path '{path}' leaves the content folder");
            return "\0invalid";
        }
        return p;
    }
}
