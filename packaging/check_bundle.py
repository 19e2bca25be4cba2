#!/usr/bin/env python3
"""Checks a zipped macOS application bundle of the game: its layout, its Info.plist, and for every
Mach-O file in Contents/MacOS the architecture, and for the program its run bit, its code signature
(an ad-hoc one at least, without which Apple silicon refuses to start it) and the oldest macOS it asks for.
Usage: check_bundle.py ZIP ARCH VERSION   (ARCH: x64 or arm64). Prints what it found; exits 1 on a fault."""
import plistlib
import struct
import sys
import zipfile

CPU = {"x64": 0x01000007, "arm64": 0x0100000C}
FAT_MAGIC = 0xCAFEBABE
MH_MAGIC_64 = 0xFEEDFACF
LC_CODE_SIGNATURE, LC_VERSION_MIN_MACOSX, LC_BUILD_VERSION = 0x1D, 0x24, 0x32
APP = "Fruit Toss.app/Contents/"

faults = []


def fault(message):
    faults.append(message)


def version(packed):
    return (packed >> 16, (packed >> 8) & 0xFF, packed & 0xFF)


def slices(data):
    """The (cpu type, Mach-O bytes) of a thin or universal file; empty when it is not Mach-O."""
    if len(data) < 8:
        return []
    if struct.unpack(">I", data[:4])[0] == FAT_MAGIC:
        count = struct.unpack(">I", data[4:8])[0]
        found = []
        for i in range(count):
            cpu, _, offset, size, _ = struct.unpack(">iiIII", data[8 + 20 * i:28 + 20 * i])
            found.append((cpu & 0xFFFFFFFF, data[offset:offset + size]))
        return found
    if struct.unpack("<I", data[:4])[0] == MH_MAGIC_64:
        return [(struct.unpack("<I", data[4:8])[0], data)]
    return []


def load_commands(macho):
    ncmds = struct.unpack("<I", macho[16:20])[0]
    at = 32
    for _ in range(ncmds):
        cmd, size = struct.unpack("<II", macho[at:at + 8])
        yield cmd, macho[at:at + size]
        at += size


def minimum_os(macho):
    for cmd, body in load_commands(macho):
        if cmd == LC_BUILD_VERSION:
            return version(struct.unpack("<I", body[12:16])[0])
        if cmd == LC_VERSION_MIN_MACOSX:
            return version(struct.unpack("<I", body[8:12])[0])
    return None


def main(path, arch, expected_version):
    cpu = CPU[arch]
    with zipfile.ZipFile(path) as z:
        names = set(z.namelist())
        for needed in ["Info.plist", "MacOS/FruitToss", "Resources/fruit-toss.icns",
                       "Resources/assets/config.json", "Resources/assets/Resources/Fonts/Lato-Black.ttf",
                       "MacOS/FruitToss.dll", "MacOS/libSDL2-2.0.0.dylib"]:
            if APP + needed not in names:
                fault(f"{APP}{needed} is missing")
        if any(n.startswith(APP + "MacOS/assets/") for n in names):
            fault("the assets are in Contents/MacOS as well as in Contents/Resources")
        if any(n.endswith(".pdb") or n.endswith(".dbg") for n in names):
            fault("debug symbols are inside")
        plist = plistlib.loads(z.read(APP + "Info.plist"))
        want = {
            "CFBundleExecutable": "FruitToss", "CFBundleIdentifier": "com.fruittoss.game",
            "CFBundleName": "Fruit Toss", "CFBundlePackageType": "APPL",
            "CFBundleShortVersionString": expected_version, "CFBundleVersion": expected_version,
            "CFBundleIconFile": "fruit-toss.icns", "NSHighResolutionCapable": True,
        }
        for key, value in want.items():
            if plist.get(key) != value:
                fault(f"Info.plist {key} is {plist.get(key)!r}, not {value!r}")
        plist_min = tuple(int(p) for p in str(plist.get("LSMinimumSystemVersion", "0")).split(".")) + (0, 0)
        program = z.getinfo(APP + "MacOS/FruitToss")
        mode = program.external_attr >> 16
        if program.create_system != 3 or not mode & 0o100:
            fault(f"MacOS/FruitToss has no run bit in the zip (mode {oct(mode)})")
        oldest = (0, 0, 0)
        for name in sorted(n for n in names if n.startswith(APP + "MacOS/") and not n.endswith("/")):
            parts = slices(z.read(name))
            if not parts:
                continue
            match = [m for c, m in parts if c == cpu]
            if not match:
                fault(f"{name} holds no {arch} code")
                continue
            macho = match[0]
            found = minimum_os(macho)
            if found:
                oldest = max(oldest, found)
            if name == APP + "MacOS/FruitToss":
                if struct.unpack("<I", macho[12:16])[0] != 2:
                    fault("MacOS/FruitToss is not an executable Mach-O file")
                if arch == "arm64" and not any(c == LC_CODE_SIGNATURE for c, _ in load_commands(macho)):
                    fault("MacOS/FruitToss has no code signature (Apple silicon needs an ad-hoc one)")
        if plist_min[:3] < oldest:
            fault(f"Info.plist LSMinimumSystemVersion {plist.get('LSMinimumSystemVersion')} is older than the {'.'.join(map(str, oldest))} the libraries need")
        print(f"{path}: {arch}, {len(names)} entries, Info.plist {plist.get('CFBundleIdentifier')} {plist.get('CFBundleShortVersionString')}, "
              f"macOS {plist.get('LSMinimumSystemVersion')} (libraries need {'.'.join(map(str, oldest))}), program mode {oct(mode & 0o777)}")
    for f in faults:
        print("  FAULT: " + f)
    return 1 if faults else 0


if __name__ == "__main__":
    if len(sys.argv) != 4 or sys.argv[2] not in CPU:
        sys.exit(__doc__)
    sys.exit(main(*sys.argv[1:]))
