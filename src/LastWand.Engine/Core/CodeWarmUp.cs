using System.Reflection;
using System.Runtime.CompilerServices;

namespace LastWand.Engine.Core;

/// <summary>
/// Compiles the code of some types ahead of its first call, while a scene is being set up, so a part of the game
/// that first runs minutes into play (a hazard, a rare ability) does not stall that frame while the runtime
/// compiles it. The methods of a type and of the types nested in it (its routines) are compiled; generic ones,
/// which are compiled per use, are left to their first call.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags DECLARED = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    public static void Prepare(params Type[] types)
    {
        foreach (var type in types) PrepareType(type);
    }

    private static void PrepareType(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(DECLARED))
            if (!method.IsAbstract && !method.ContainsGenericParameters) Compile(method.MethodHandle);
        foreach (var constructor in type.GetConstructors(DECLARED)) Compile(constructor.MethodHandle);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) PrepareType(nested);
    }

    // A virtual method that nothing has called or referenced yet has no entry point of its own, and preparing it
    // then compiles nothing: asking for its entry point first makes the preparation take. This covers every
    // override (Update, Start) and the step of every routine, whose state machine implements an interface.
    private static void Compile(RuntimeMethodHandle method)
    {
        method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }
}
