using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Drops, before SDL reads them, the XInput2 button events that <see cref="PointerEchoPairs"/> calls echoes, so one
/// click is one press and one release under every window manager. Only on SDL's X11 driver; elsewhere it does nothing.
/// </summary>
internal sealed unsafe partial class X11PointerEchoFilter : IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const string XInputLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int HierarchyChanged = 11;
    private const int DeviceChanged = 1;
    private const int SlavePointer = 3;
    private const int ValuatorClass = 2;
    private const string PressureLabel = "Abs Pressure";

    private readonly SDL_Window* window;
    private readonly PointerEchoPairs pairs = new();
    private readonly Dictionary<int, PointerDeviceKind> kinds = new();
    private GCHandle self;
    private int inputOpcode = -1;
    private nuint pressureAtom;

    private X11PointerEchoFilter(SDL_Window* window)
    {
        this.window = window;
        self = GCHandle.Alloc(this);
        SDL_SetX11EventHook(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>Installs the filter for <paramref name="window"/> when SDL runs on X11; null elsewhere.</summary>
    public static X11PointerEchoFilter? Install(SDL_Window* window)
    {
        // The event layouts below are those of 64-bit Linux.
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || SDL_GetCurrentVideoDriver() != "x11") return null;
        // SDL loads the same libraries for XInput2; without them it reads core events, which come once.
        if (!NativeLibrary.TryLoad(X11Library, out _) || !NativeLibrary.TryLoad(XInputLibrary, out _)) return null;
        return new X11PointerEchoFilter(window);
    }

    public void Dispose()
    {
        if (!self.IsAllocated) return;
        SDL_SetX11EventHook(null, IntPtr.Zero);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(IntPtr userData, IntPtr xevent)
    {
        try
        {
            var filter = (X11PointerEchoFilter)GCHandle.FromIntPtr(userData).Target!;
            return !filter.IsEcho((Cookie*)xevent);
        }
        catch (Exception ex)
        {
            // An exception must not cross into SDL's C frames; the event then goes through as SDL would take it.
            Log.Error($"the X input filter failed: {ex.Message}");
            return true;
        }
    }

    private bool IsEcho(Cookie* e)
    {
        if (e->Type != GenericEvent || e->Data == null) return false;
        if (inputOpcode < 0) inputOpcode = XQueryExtension(e->Display, "XInputExtension", out var opcode, out _, out _) != 0 ? opcode : 0;
        if (e->Extension != inputOpcode) return false;
        if (e->EventType is HierarchyChanged or DeviceChanged)
        {
            // Device ids are reused after a device goes away; what a number named must be asked again.
            kinds.Clear();
            return false;
        }
        if (e->EventType is not (ButtonCopy.Press or ButtonCopy.Release)) return false;
        var device = (DeviceEvent*)e->Data;
        var copy = new ButtonCopy(e->EventType, device->DeviceId, device->SourceId, device->Detail, device->Time);
        // SDL takes a device's own copy only while its window has both the mouse and the keyboard.
        var deviceCopyTaken = SDL_GetMouseFocus() == window && SDL_GetKeyboardFocus() == window;
        return pairs.IsEcho(copy, KindOf(e->Display, device->SourceId), deviceCopyTaken);
    }

    private PointerDeviceKind KindOf(IntPtr display, int deviceId)
    {
        if (kinds.TryGetValue(deviceId, out var known)) return known;
        var kind = PointerDeviceKind.Other;
        var info = XIQueryDevice(display, deviceId, out var count);
        if (info != null)
        {
            if (count > 0 && info->Use == SlavePointer) kind = MeasuresPressure(display, info) ? PointerDeviceKind.Pen : PointerDeviceKind.AttachedPointer;
            XIFreeDeviceInfo(info);
        }
        kinds[deviceId] = kind;
        return kind;
    }

    private bool MeasuresPressure(IntPtr display, DeviceInfo* info)
    {
        if (pressureAtom == 0) pressureAtom = XInternAtom(display, PressureLabel, onlyIfExists: 0);
        for (var i = 0; i < info->ClassCount; i++)
        {
            var valuator = (ValuatorClassInfo*)info->Classes[i];
            if (valuator->Type == ValuatorClass && valuator->Label == pressureAtom) return true;
        }
        return false;
    }

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(XInputLibrary)]
    private static partial DeviceInfo* XIQueryDevice(IntPtr display, int deviceId, out int count);

    [LibraryImport(XInputLibrary)]
    private static partial void XIFreeDeviceInfo(DeviceInfo* info);

    // The layouts of Xlib's XGenericEventCookie, XIDeviceEvent (its head), XIDeviceInfo and XIValuatorClassInfo (its
    // head) on 64-bit Linux.
    [StructLayout(LayoutKind.Explicit)]
    private struct Cookie
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(48)] public void* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct DeviceEvent
    {
        [FieldOffset(40)] public ulong Time;
        [FieldOffset(48)] public int DeviceId;
        [FieldOffset(52)] public int SourceId;
        [FieldOffset(56)] public int Detail;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct DeviceInfo
    {
        [FieldOffset(16)] public int Use;
        [FieldOffset(28)] public int ClassCount;
        [FieldOffset(32)] public void** Classes;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct ValuatorClassInfo
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(16)] public nuint Label;
    }
}
