using System.Reflection;

namespace Vorn.Tools;

/// <summary>Finds the shots and rules, so that adding one means writing one method.</summary>
internal static class Marked
{
    public static IEnumerable<(MethodInfo Method, T Mark)> Methods<T>() where T : Attribute =>
        from type in typeof(Marked).Assembly.GetTypes()
        orderby type.Name
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<T>()
        select (method, mark);
}
