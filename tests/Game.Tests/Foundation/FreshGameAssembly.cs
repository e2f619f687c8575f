using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>
/// The game's assembly loaded a second time in its own load context, so its statics hold the values a fresh
/// process starts with, whatever the other tests of this process did to theirs.
/// </summary>
public sealed class FreshGameAssembly : IDisposable
{
    sealed class Context(string folder) : AssemblyLoadContext("fresh game statics", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name == null || !name.Name.StartsWith("Brumhall.", StringComparison.Ordinal)) return null;
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    readonly Context context;
    public readonly Assembly game;

    public FreshGameAssembly()
    {
        var path = typeof(TzGameStatics).Assembly.Location;
        context = new Context(Path.GetDirectoryName(path)!);
        game = context.LoadFromAssemblyPath(path);
    }

    /// <summary>The game's own types (compiler-made helpers left out), every static constructor run.</summary>
    public IReadOnlyList<Type> LoadAllTypes()
    {
        var types = game.GetTypes().Where(t => !IsCompilerMade(t)).ToList();
        foreach (var t in types)
            if (!t.ContainsGenericParameters) RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        return types;
    }

    public Type Type(string fullName) => game.GetType(fullName, throwOnError: true)!;

    public void Call(string typeName, string method) =>
        Type(typeName).GetMethod(method, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, null);

    static bool IsCompilerMade(Type t)
    {
        for (var x = t; x != null; x = x.DeclaringType)
            if (x.Name.StartsWith('<') || x.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    public void Dispose() => context.Unload();
}
