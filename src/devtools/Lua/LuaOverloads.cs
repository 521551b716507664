/*
 * Turns a list of overloads and a script's arguments into one reflective call. Call ranks the
 * overloads by CostOf, converts the arguments with Bind, invokes the cheapest and collects the
 * results. CostOf and Bind must walk the parameters in the same way, both asking RestType about a
 * params array, or the values bound would not be those that were weighed.
 */
using System.Reflection;

namespace Tresk;

/// <summary>Calls the overload that a script's arguments fit best. Out and ref values follow the result.</summary>
internal static class LuaOverloads
{
    public static object?[] Call(MethodBase[] overloads, object? target, object?[] arguments)
    {
        // Open generic methods cannot be invoked, so they are left out. The sort is stable: at
        // equal cost the overload listed first wins.
        var method = overloads.Where(overload => !overload.ContainsGenericParameters)
            .Select(overload => (Method: overload, Cost: CostOf(overload, arguments)))
            .Where(candidate => candidate.Cost < LuaConversion.Impossible)
            .OrderBy(candidate => candidate.Cost)
            .FirstOrDefault().Method
            ?? throw new ArgumentException($"No form of {Describe(overloads)} takes ({Describe(arguments)}).");

        var parameters = method.GetParameters();
        object?[] values = Bind(parameters, arguments);
        object? result = method is ConstructorInfo constructor
            ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null)
            : method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null);

        // Invoke writes by-ref results back into values. A bool method with one out parameter can
        // give [true, value]; a void one gives just [value].
        var written = values.Where((_, i) => parameters[i].ParameterType.IsByRef && !parameters[i].IsIn);
        return (method as MethodInfo)?.ReturnType == typeof(void) ? [.. written] : [result, .. written];
    }

    /// <summary>
    /// A default left to fill in costs 1, and so does gathering a params array: for one argument,
    /// F(int) beats F(int, int = 0) by 1. Arguments left over rule the overload out.
    /// </summary>
    private static int CostOf(MethodBase method, object?[] arguments)
    {
        int cost = 0, next = 0;
        foreach (var parameter in method.GetParameters().Where(parameter => !parameter.IsOut))
        {
            if (RestType(parameter, arguments.AsSpan(next)) is { } element)
                return cost + 1 + arguments.Skip(next).Sum(argument => LuaConversion.CostOf(argument, element));

            cost += next < arguments.Length ? LuaConversion.CostOf(arguments[next++], TypeOf(parameter))
                : parameter.IsOptional ? 1
                : LuaConversion.Impossible;
        }

        return next == arguments.Length ? cost : LuaConversion.Impossible;
    }

    /// <summary>
    /// ConvertAll goes from left to right, so next stays in step with the parameters. Type.Missing
    /// makes reflection use the declared default.
    /// </summary>
    private static object?[] Bind(ParameterInfo[] parameters, object?[] arguments)
    {
        int next = 0;
        return Array.ConvertAll(parameters, parameter => parameter.IsOut ? null
            : RestType(parameter, arguments.AsSpan(next)) is { } element
                ? LuaConversion.ToArray([.. arguments.Skip(next)], element)
            : next < arguments.Length ? LuaConversion.Convert(arguments[next++], TypeOf(parameter))
            : Type.Missing);
    }

    /// <summary>The element type of a parameter that gathers the remaining arguments, unless they come whole.</summary>
    private static Type? RestType(ParameterInfo parameter, ReadOnlySpan<object?> rest)
    {
        if (!parameter.IsDefined(typeof(ParamArrayAttribute)))
            return null;

        var array = parameter.ParameterType;
        // A lone argument that converts to the array type is passed as the array itself. A lone
        // null is not: it becomes the one element.
        bool isWhole = rest is [{ } only] && LuaConversion.CostOf(only, array) < LuaConversion.Impossible;
        return isWhole ? null : array.GetElementType();
    }

    private static Type TypeOf(ParameterInfo parameter) =>
        parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;

    private static string Describe(object?[] arguments) => string.Join(", ", arguments.Select(LuaConversion.Describe));

    private static string Describe(MethodBase[] overloads) =>
        overloads is [var first, ..] ? $"{first.DeclaringType}.{first.Name}" : "this type's constructor";
}
