using System.Collections.Concurrent;
using KeraLua;

namespace Tresk;

/// <summary>The Lua values that the host holds, one <see cref="LuaReference"/> for each.</summary>
internal sealed class LuaReferences(LuaEnv env)
{
    private readonly Dictionary<IntPtr, WeakReference<LuaReference>> _byAddress = [];
    private readonly ConcurrentQueue<LuaReference> _dropped = new();

    /// <summary>The reference to the value at an index of the stack.</summary>
    public LuaReference To(Lua lua, int index)
    {
        IntPtr address = lua.ToPointer(index);
        if (Find(address) is { } known)
            return known;

        lua.PushCopy(index);
        var reference = new LuaReference(env, lua.Ref(LuaRegistry.Index), address, lua.TypeName(index));
        _byAddress[address] = new(reference);
        return reference;
    }

    /// <summary>Notes, on any thread, that the host no longer holds a value.</summary>
    public void Drop(LuaReference reference) => _dropped.Enqueue(reference);

    public void ReleaseDropped(Lua lua)
    {
        while (_dropped.TryDequeue(out var reference))
        {
            lua.Unref(LuaRegistry.Index, reference.Slot);

            // The same value may have come to the host again since.
            if (Find(reference.Address) is null)
                _byAddress.Remove(reference.Address);
        }
    }

    private LuaReference? Find(IntPtr address) =>
        _byAddress.TryGetValue(address, out var weak) && weak.TryGetTarget(out var reference) ? reference : null;
}
