using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Resources;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Ui;

namespace DoorGuard.Desktop;

/// <summary>
/// On the JIT (`dotnet run`), compiles the game's methods on background threads while the window opens, so the
/// first frame, building a scene and drawing it do not wait for the compiler. Nothing of the game is run: a method
/// is only made ready. The native build has nothing to compile and starts no thread.
/// </summary>
public static class JitWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Type[] Assets = [typeof(SoundManager), typeof(AudioMixerLayout), typeof(ButtonEffectPreset)];

    /// <summary>
    /// Has the runtime note in the build folder what this start compiles, and compile on another core from the first
    /// moment what the last start of the same kind noted: generic code for the game's own types too, which
    /// <see cref="Start"/> cannot name. A folder that takes no file only means no notes.
    /// </summary>
    public static void Record(bool headless)
    {
        if (JitInfo.GetCompiledMethodCount() == 0) return;
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(headless ? "headless.jitprofile" : "window.jitprofile");
    }

    public static void Start()
    {
        // Compiled ahead to native code, nothing here was compiled at run time, and there is nothing to compile.
        if (JitInfo.GetCompiledMethodCount() == 0) return;
        // A thread for each assembly: done before the first frame, while the window opens, instead of during the loading bar.
        foreach (var assembly in new[] { typeof(JitWarmUp).Assembly, typeof(GameEngine).Assembly, typeof(MainMenu).Assembly })
            new Thread(() => PrepareAll(assembly)) { IsBackground = true, Name = "jit warm-up" }.Start();
    }

    private static void PrepareAll(Assembly assembly)
    {
        foreach (var type in TypesOf(assembly)) Prepare(type);
        if (assembly != typeof(MainMenu).Assembly) return;
        // The readers of the assets are generic code for each asset's types; working them out once compiles it, and
        // reading the shop's lists (plain data, read afresh at each use) the code that reads them.
        foreach (var asset in Assets) GameResources.Loader.Options.GetTypeInfo(asset);
        foreach (var category in Enum.GetValues<ShopItemCategory>()) ShopItemsList.Load(category);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the JIT build looks its types up; the native build returns before.")]
    private static Type[] TypesOf(Assembly assembly) => assembly.GetTypes();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only the JIT build looks its methods up; the native build returns before.")]
    private static void Prepare(Type type)
    {
        // Shared generic code needs a type to be compiled for; it is compiled on first use.
        if (type.ContainsGenericParameters || type.IsInterface) return;
        foreach (var method in type.GetMethods(Declared)) Prepare(method);
        foreach (var constructor in type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)) Prepare(constructor);
        // Compiled, not run: a type is still set up on its first use.
        if (type.TypeInitializer is { } initializer) Prepare(initializer);
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
