#!/usr/bin/env bash
# Checks the packages ./package.sh wrote into dist/, as a player's machine meets them: the .deb is
# installed (root, since dpkg installs system-wide; CI runs this), run from its read-only folder by an
# unprivileged user and removed; the .tar.gz runs from a folder with a space in its name; the
# Windows zip and installer run under Wine; the macOS bundles are read by packaging/check_bundle.py.
# The installed game's window must carry the game's icon (packaging/check_window_icon.py reads it back).
# Every run draws 60 frames of the main screen, and every screenshot must equal the build output's.
# Needs: xvfb, wine (wine64), desktop-file-utils, appstream, python3, unzip.
# Usage: packaging/check-packages.sh [--keep-screenshots DIR]   (DIR gets every run's picture, to look at)
set -euo pipefail
keep=
if [ "${1:-}" = --keep-screenshots ] && [ -n "${2:-}" ]; then keep=$(realpath -m "$2"); elif [ $# -gt 0 ]; then
  echo "usage: packaging/check-packages.sh [--keep-screenshots DIR]" >&2; exit 2
fi
cd "$(dirname "$0")/.."
export ALSOFT_DRIVERS=null DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/FruitToss.Desktop/FruitToss.Desktop.csproj -getProperty:Version)
dist=$PWD/dist
app_id=com.fruittoss.game
tmp=$(mktemp -d)
chmod 755 "$tmp"
# What an unprivileged player may write: its home, and the screenshots.
player=$tmp/player
mkdir -p "$player/home"
chown -R nobody:nogroup "$player"
shot=(--frames 60 --seed 1 --window 540x960)
# One virtual display for every run: Wine keeps a desktop process on the display it started with,
# which must outlive each run. Only this machine's own users reach it.
Xvfb -displayfd 3 -screen 0 1280x2048x24 -nolisten tcp 3>"$tmp/display" 2>/dev/null &
xvfb_pid=$!
cleanup() {
  if [ -d "$tmp/wine" ]; then WINEPREFIX=$tmp/wine wineserver -k 2>/dev/null || true; fi
  kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$tmp"
}
trap cleanup EXIT
for _ in $(seq 50); do [ -s "$tmp/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$tmp/display")"
step() { echo "== $*"; }
fail() { echo "FAILED: $*" >&2; exit 1; }
as_player() { setpriv --reuid=nobody --regid=nogroup --clear-groups env HOME="$player/home" "$@"; }
# The Windows name of a path here (Wine's Z: drive is the root).
windows_path() { local p=${1//\//\\}; echo "Z:$p"; }
same_picture() {
  if [ -n "$keep" ]; then mkdir -p "$keep" && cp "$1" "$keep/"; fi
  cmp -s "$tmp/reference.png" "$1" || fail "$1 differs from the build output's screenshot"
}
# Nothing new or changed in the program's folder since the marker.
untouched() { local new; new=$(find "$1" -newer "$tmp/marker" | head -3); [ -z "$new" ] || fail "the game wrote beside the program: $new"; }
for f in "fruit-toss-$version-linux-x64.tar.gz" "fruit-toss_${version}_amd64.deb" "fruit-toss-$version-win-x64.zip" \
         "fruit-toss-$version-win-x64-setup.exe" "fruit-toss-$version-osx-x64.zip" "fruit-toss-$version-osx-arm64.zip"; do
  [ -f "$dist/$f" ] || fail "dist/$f is missing; run ./package.sh first"
done

step "no debug symbols in any package"
for f in "$dist"/*"$version"*.tar.gz; do
  if tar -tzf "$f" | grep -E '\.(pdb|dbg)$'; then fail "$f holds debug symbols"; fi
done
for f in "$dist"/*"$version"*.zip; do
  if unzip -Z1 "$f" | grep -E '\.(pdb|dbg)$'; then fail "$f holds debug symbols"; fi
done
for f in "$dist"/*"${version}"_*.deb; do
  if dpkg-deb -c "$f" | grep -E '\.(pdb|dbg)$'; then fail "$f holds debug symbols"; fi
done

step "the build output's screenshot"
dotnet build -c Release src/FruitToss.Desktop --nologo -v:quiet
src/FruitToss.Desktop/bin/Release/net10.0/FruitToss "${shot[@]}" --data-dir "$tmp/build-data" --screenshot "$tmp/reference.png"

step ".deb: install"
dpkg -i "$dist/fruit-toss_${version}_amd64.deb"
for size in 16 24 32 48 64 128 256 512; do
  cmp -s "packaging/icon/fruit-toss-$size.png" "/usr/share/icons/hicolor/${size}x${size}/apps/fruit-toss.png" || fail "the ${size} px icon is not installed"
done
desktop-file-validate "/usr/share/applications/$app_id.desktop"
appstreamcli validate --no-net --pedantic "/usr/share/metainfo/$app_id.metainfo.xml"
[ "$(readlink -f /usr/bin/fruit-toss)" = /usr/lib/fruit-toss/fruit-toss ] || fail "/usr/bin/fruit-toss does not lead to the program"
fruit-toss --version | grep -q "^$version" || fail "fruit-toss --version does not say $version"
step ".deb: run from the installed path, saves in the XDG folder"
touch "$tmp/marker"
as_player env XDG_DATA_HOME="$player/xdg" fruit-toss "${shot[@]}" --screenshot "$player/deb.png"
[ -f "$player/xdg/fruit-toss/prefs.db" ] || fail "no saves in \$XDG_DATA_HOME/fruit-toss"
untouched /usr/lib/fruit-toss
same_picture "$player/deb.png"
step ".deb: the window shows the game's icon"
as_player env XDG_DATA_HOME="$player/xdg" fruit-toss --frames 100000 &
game_pid=$!
python3 packaging/check_window_icon.py packaging/icon/window-icon.bmp || { kill "$game_pid"; fail "the window's icon is not the game's"; }
kill "$game_pid"
wait "$game_pid" 2>/dev/null || true
step ".deb: remove, the saves stay"
dpkg -r fruit-toss
[ ! -e /usr/lib/fruit-toss ] && [ ! -e /usr/bin/fruit-toss ] || fail "dpkg -r left the program"
[ -f "$player/xdg/fruit-toss/prefs.db" ] || fail "dpkg -r took the saves"

step ".tar.gz: unpacked in a folder with a space in its name"
mkdir "$tmp/with space"
tar -C "$tmp/with space" -xzf "$dist/fruit-toss-$version-linux-x64.tar.gz"
touch "$tmp/marker"
(cd "$tmp/with space/fruit-toss-$version-linux-x64" && as_player ./fruit-toss "${shot[@]}" --screenshot "$player/tar.png")
[ -f "$player/home/.local/share/fruit-toss/prefs.db" ] || fail "no saves in ~/.local/share/fruit-toss"
untouched "$tmp/with space"
same_picture "$player/tar.png"

step "Windows zip under Wine"
# No Gecko for Wine's browser: nothing here needs it, and its install would ask.
export WINEPREFIX=$tmp/wine WINEDEBUG=-all WINEDLLOVERRIDES="mshtml="
mkdir "$tmp/win"
(cd "$tmp/win" && unzip -q "$dist/fruit-toss-$version-win-x64.zip")
touch "$tmp/marker"
wine "$tmp/win/Fruit Toss/FruitToss.exe" "${shot[@]}" --screenshot "$(windows_path "$tmp/win-zip.png")"
local_app_data="$WINEPREFIX/drive_c/users/$(id -un)/AppData/Local"
[ -f "$local_app_data/fruit-toss/prefs.db" ] || fail "no saves in %LOCALAPPDATA%\\fruit-toss"
untouched "$tmp/win"
same_picture "$tmp/win-zip.png"

step "Windows installer under Wine: silent install, run, silent uninstall"
wine "$dist/fruit-toss-$version-win-x64-setup.exe" /S
wineserver -w
installed="$local_app_data/Programs/Fruit Toss"
shortcut="$WINEPREFIX/drive_c/users/$(id -un)/AppData/Roaming/Microsoft/Windows/Start Menu/Programs/Fruit Toss.lnk"
[ -f "$installed/FruitToss.exe" ] || fail "the installer put no FruitToss.exe in $installed"
[ -f "$shortcut" ] || fail "no Start-menu shortcut"
key='HKCU\Software\Microsoft\Windows\CurrentVersion\Uninstall\FruitToss'
wine reg query "$key" /v DisplayVersion | grep -q "$version" || fail "Add/Remove Programs has no entry of version $version"
wine reg query "$key" /v DisplayIcon | grep -q 'FruitToss.exe' || fail "the Add/Remove Programs entry has no icon"
wine "$installed/FruitToss.exe" "${shot[@]}" --screenshot "$(windows_path "$tmp/win-installed.png")"
same_picture "$tmp/win-installed.png"
wine "$installed/uninstall.exe" /S
wineserver -w
[ ! -e "$installed" ] && [ ! -e "$shortcut" ] || fail "the uninstaller left the program or its shortcut"
if wine reg query "$key" >/dev/null 2>&1; then fail "the uninstaller left the Add/Remove Programs entry"; fi
[ -f "$local_app_data/fruit-toss/prefs.db" ] || fail "the uninstaller took the saves"
wineserver -k || true

step "macOS bundles"
python3 packaging/check_bundle.py "$dist/fruit-toss-$version-osx-x64.zip" x64 "$version"
python3 packaging/check_bundle.py "$dist/fruit-toss-$version-osx-arm64.zip" arm64 "$version"
echo "All package checks passed."
