#!/usr/bin/env python3
"""Waits (up to 30 s) for a top-level window on $DISPLAY that carries a window icon, and checks that
the icon is the game's: the pixels of packaging/icon/window-icon.bmp, which the game hands to SDL.
Usage: check_window_icon.py BMP. Exits 1 when no window shows it."""
import ctypes
import struct
import sys
import time

X = ctypes.cdll.LoadLibrary("libX11.so.6")
X.XOpenDisplay.restype = ctypes.c_void_p
X.XOpenDisplay.argtypes = [ctypes.c_char_p]
X.XDefaultRootWindow.restype = ctypes.c_ulong
X.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
X.XInternAtom.restype = ctypes.c_ulong
X.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
X.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                         ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
X.XGetWindowProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_long, ctypes.c_long, ctypes.c_int,
                                 ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_int),
                                 ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_void_p)]
X.XFree.argtypes = [ctypes.c_void_p]


def bmp_pixels(path):
    """Width, height and the 0xAARRGGBB values of a 32-bit top-down BMP."""
    data = open(path, "rb").read()
    offset = struct.unpack_from("<I", data, 10)[0]
    width, height = struct.unpack_from("<ii", data, 18)
    height = abs(height)
    return width, height, list(struct.unpack_from(f"<{width * height}I", data, offset))


def window_icons(display):
    """(window, icon cardinals) for every top-level window that has an icon."""
    atom = X.XInternAtom(display, b"_NET_WM_ICON", 0)
    root, parent, children, count = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
    X.XQueryTree(display, X.XDefaultRootWindow(display), ctypes.byref(root), ctypes.byref(parent), ctypes.byref(children), ctypes.byref(count))
    found = []
    for i in range(count.value):
        kind, fmt, items, after, data = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_ulong(), ctypes.c_ulong(), ctypes.c_void_p()
        X.XGetWindowProperty(display, children[i], atom, 0, 1 << 24, 0, 0, ctypes.byref(kind), ctypes.byref(fmt),
                             ctypes.byref(items), ctypes.byref(after), ctypes.byref(data))
        if items.value >= 2 and fmt.value == 32:
            # Format-32 properties come as C longs, whatever their width.
            values = ctypes.cast(data, ctypes.POINTER(ctypes.c_ulong))
            found.append((children[i], [values[j] & 0xFFFFFFFF for j in range(items.value)]))
        if data:
            X.XFree(data)
    if children:
        X.XFree(children)
    return found


def main(bmp):
    width, height, expected = bmp_pixels(bmp)
    display = X.XOpenDisplay(None)
    if not display:
        sys.exit("no X display")
    deadline = time.time() + 30
    while time.time() < deadline:
        for window, icon in window_icons(display):
            if icon[:2] == [width, height] and icon[2:2 + width * height] == expected:
                print(f"window {window:#x} shows the game's {width}x{height} icon")
                return 0
            print(f"window {window:#x} has a {icon[0]}x{icon[1]} icon that is not the game's")
            return 1
        time.sleep(0.2)
    print("no window with an icon appeared")
    return 1


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit(__doc__)
    sys.exit(main(sys.argv[1]))
