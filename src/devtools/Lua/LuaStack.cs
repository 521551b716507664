/*
 * Translates between host values and Lua stack slots. Simple values are copied, while other host
 * objects are stored in _objects under a number that their userdata carries, and stay there until
 * Release removes them. In the other direction Read turns such a userdata back into its object,
 * and tables, functions and coroutines into a LuaReference.
 */
using System.Runtime.InteropServices;
using System.Text;
using KeraLua;

namespace Tresk;

/// <summary>Moves values between a Lua stack and the host, with no operation that a script can make fail.</summary>
internal sealed class LuaStack(LuaEnv env)
{
    public const string ObjectMetatable = "Tresk.Object";

    // Scripts hold numbers, not addresses, so that a forged or resurrected handle finds nothing.
    private readonly Dictionary<long, object> _objects = [];
    /// <summary>
    /// Counted up before use, so the first handle is 1 and 0 can mean no object.
    /// </summary>
    private long _lastHandle;

    public LuaReferences References { get; } = new(env);

    public void PushAll(Lua lua, object?[] values)
    {
        // Three values ask for five slots: their own, one for a further Push, and one for the
        // metatable that pushing an object needs for a moment.
        if (!lua.CheckStack(values.Length + 2))
            throw new LuaException("stack overflow", "");
        // A reference is a slot number in one environment's registry and would name some other
        // value elsewhere. Checking before the first push leaves the values on the stack untouched
        // on failure.
        if (values.Any(value => value is LuaReference reference && reference.Env != env))
            throw new ArgumentException("A Lua value cannot pass from one environment to another.");

        foreach (object? value in values)
            Push(lua, value);
    }

    /// <summary>Pops every value above a height of the stack.</summary>
    public object?[] TakeAbove(Lua lua, int height)
    {
        lua.CheckStack(2);
        object?[] values = new object?[lua.GetTop() - height];
        for (int i = 0; i < values.Length; i++)
            values[i] = Read(lua, height + 1 + i);
        lua.SetTop(height);
        return values;
    }

    public void Release(Lua lua, int index) => _objects.Remove(HandleAt(lua, index));

    /// <summary>Pushes a value for which there is room; <see cref="PushAll"/> leaves room for one more.</summary>
    public void Push(Lua lua, object? value)
    {
        switch (value)
        {
            case null:
                lua.PushNil();
                break;
            case bool flag:
                lua.PushBoolean(flag);
                break;
            // A ulong above long.MaxValue fails this pattern and goes on as a double, which can
            // lose its low digits.
            case sbyte or byte or short or ushort or int or uint or long or <= (ulong)long.MaxValue:
                lua.PushInteger(Convert.ToInt64(value));
                break;
            case float or double or decimal or ulong:
                lua.PushNumber(Convert.ToDouble(value));
                break;
            case string or char:
                lua.PushBuffer(Encoding.UTF8.GetBytes(value.ToString()!));
                break;
            case LuaReference reference:
                lua.RawGetInteger(LuaRegistry.Index, reference.Slot);
                break;
            default:
                // The same object pushed twice gets two handles, each with its own entry to
                // release.
                long handle = ++_lastHandle;
                _objects[handle] = value;
                Marshal.WriteInt64(lua.NewUserData(sizeof(long)), handle);
                lua.SetMetaTable(ObjectMetatable);
                break;
        }
    }

    private static long HandleAt(Lua lua, int index) =>
        lua.TestUserData(index, ObjectMetatable) is not 0 and var memory && lua.RawLen(index) == sizeof(long)
            ? Marshal.ReadInt64(memory)
            : 0;

    /// <summary>
    /// The integer test comes first so that 3 arrives as a long and 3.0 as a double. A userdata
    /// without a known handle falls through to a LuaReference.
    /// </summary>
    private object? Read(Lua lua, int index) => lua.Type(index) switch
    {
        LuaType.Nil or LuaType.None => null,
        LuaType.Boolean => lua.ToBoolean(index),
        LuaType.Number when lua.IsInteger(index) => lua.ToInteger(index),
        LuaType.Number => lua.ToNumber(index),
        LuaType.String => Encoding.UTF8.GetString(lua.ToBuffer(index, callMetamethod: false) ?? []),
        LuaType.UserData when _objects.TryGetValue(HandleAt(lua, index), out object? target) => target,
        _ => References.To(lua, index),
    };
}
