#!/usr/bin/env bash
# Makes the release packages into dist/: for each runtime a self-contained Release build of the game,
# then a .tar.gz and a .deb for Linux, a .zip and an NSIS installer for Windows, and a zipped
# application bundle for macOS. Usage: ./package.sh [--rid RID]... (default: every runtime below).
# Needs the .NET SDK and, from Debian: dpkg-dev's dpkg-deb (present on Debian), zip, nsis, and for
# the native linux-x64 build clang and zlib1g-dev.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# How each runtime's game is built: `dotnet publish` options after the shared ones below. This is
# the one place to change how a platform's program is compiled. linux-x64 is one native executable
# (NativeAOT, linked here with clang; see src/FruitToss.Desktop/NativeAot.targets): no JIT, and it
# starts about as fast as a bare MonoGame program, in 0.6 of the ReadyToRun build's time. The others
# are ReadyToRun: their native code would have to be linked on their own systems (or, for
# linux-arm64, with an arm64 sysroot and cross tools this machine lacks).
declare -A PUBLISH_OPTIONS=(
  [linux-x64]="-p:PublishAot=true"
  [linux-arm64]="-p:PublishReadyToRun=true"
  [win-x64]="-p:PublishReadyToRun=true"
  [osx-x64]="-p:PublishReadyToRun=true"
  [osx-arm64]="-p:PublishReadyToRun=true"
)
ALL_RIDS=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)

rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --rid)
      [ $# -ge 2 ] || { echo "--rid takes a runtime: ${ALL_RIDS[*]}" >&2; exit 2; }
      [ -n "${PUBLISH_OPTIONS[$2]:-}" ] || { echo "--rid: '$2' is not one of ${ALL_RIDS[*]}" >&2; exit 2; }
      rids+=("$2"); shift 2 ;;
    -h|--help) sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "'$1': unknown option; usage: ./package.sh [--rid RID]..." >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=("${ALL_RIDS[@]}")

project=src/FruitToss.Desktop/FruitToss.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
app_id=com.fruittoss.game
# The release date in the metainfo: the day of the last commit, so the same tree gives the same packages.
release_date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
# The oldest macOS the .NET runtime inside the bundles runs on (its libraries say so in their
# Mach-O headers, which packaging/check_bundle.py compares with this).
macos_min=12.0
dist=dist
work=$dist/work
mkdir -p "$dist"
rm -rf "$work"

for tool in zip makensis dpkg-deb; do
  command -v "$tool" >/dev/null 2>&1 || { echo "package.sh needs '$tool' (Debian: apt-get install zip nsis dpkg)" >&2; exit 1; }
done
for rid in "${rids[@]}"; do
  if [[ "${PUBLISH_OPTIONS[$rid]}" == *PublishAot=true* ]]; then
    command -v clang >/dev/null 2>&1 && [ -e /usr/include/zlib.h ] \
      || { echo "package.sh needs clang and zlib1g-dev for the native $rid build (Debian: apt-get install clang zlib1g-dev)" >&2; exit 1; }
  fi
done

# Fills @VERSION@, @ARCH@ and the like into a template.
fill() {
  sed -e "s|@VERSION@|$version|g" -e "s|@APP_ID@|$app_id|g" -e "s|@DEB_ARCH@|${deb_arch:-}|g" \
      -e "s|@INSTALLED_KB@|${installed_kb:-0}|g" -e "s|@DATE@|$release_date|g" -e "s|@MACOS_MIN@|$macos_min|g" "$1"
}

publish() {
  local rid=$1 out=$2
  # shellcheck disable=SC2086 # the options are words on purpose
  dotnet publish "$project" -c Release -r "$rid" --self-contained -o "$out" \
    -p:DebugType=none -p:DebugSymbols=false -p:GenerateDocumentationFile=false \
    ${PUBLISH_OPTIONS[$rid]} --nologo -v:quiet
  rm -f "$out"/*.pdb "$out"/*.dbg
}

linux_packages() {
  local rid=$1 arch=${1#linux-} build=$work/$1
  local name=fruit-toss-$version-$rid
  deb_arch=$([ "$arch" = x64 ] && echo amd64 || echo arm64)
  publish "$rid" "$build/program"
  mv "$build/program/FruitToss" "$build/program/fruit-toss"

  # .tar.gz: one folder, ./fruit-toss inside; tar keeps the run bits.
  rm -rf "${build:?}/$name" && cp -a "$build/program" "$build/$name"
  tar -C "$build" --owner=0 --group=0 -czf "$dist/$name.tar.gz" "$name"

  # .deb: the program under /usr/lib/fruit-toss, a /usr/bin link, the desktop entry, the icons, the metainfo.
  local root=$build/deb
  mkdir -p "$root/DEBIAN" "$root/usr/lib" "$root/usr/bin" "$root/usr/share/applications" \
           "$root/usr/share/metainfo" "$root/usr/share/doc/fruit-toss"
  cp -a "$build/program" "$root/usr/lib/fruit-toss"
  ln -s ../lib/fruit-toss/fruit-toss "$root/usr/bin/fruit-toss"
  for size in 16 24 32 48 64 128 256 512; do
    install -D -m 644 "packaging/icon/fruit-toss-$size.png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/fruit-toss.png"
  done
  fill packaging/linux/fruit-toss.desktop > "$root/usr/share/applications/$app_id.desktop"
  fill packaging/linux/metainfo.xml > "$root/usr/share/metainfo/$app_id.metainfo.xml"
  cat packaging/linux/copyright LICENSE > "$root/usr/share/doc/fruit-toss/copyright"
  installed_kb=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
  # Depends names what the game loads from the system: the C and C++ runtimes, ICU (text), OpenSSL
  # (the device id's random digits), OpenGL, and the X libraries SDL opens.
  fill packaging/linux/control > "$root/DEBIAN/control"
  chmod -R u+rwX,go+rX,go-w "$root"
  dpkg-deb --root-owner-group -Zxz --build "$root" "$dist/fruit-toss_${version}_${deb_arch}.deb" >/dev/null
}

windows_packages() {
  local rid=$1 build=$work/$1
  local name=fruit-toss-$version-$rid
  publish "$rid" "$build/Fruit Toss"
  rm -f "$dist/$name.zip"
  (cd "$build" && zip -qr -X "../../$name.zip" "Fruit Toss")
  # The uninstaller removes exactly what was installed (never the folder wholesale: a player may
  # have chosen one that holds other things), and never the saves, which are elsewhere.
  (cd "$build/Fruit Toss" && find . -type f | sed 's|^\./||; s|/|\\|g; s|.*|  Delete "$INSTDIR\\&"|'
   find . -mindepth 1 -type d | sort -r | sed 's|^\./||; s|/|\\|g; s|.*|  RMDir "$INSTDIR\\&"|') > "$build/uninstall-files.nsh"
  local size_kb; size_kb=$(du -sk "$build/Fruit Toss" | cut -f1)
  # makensis takes paths from the script's own folder, so these are absolute.
  makensis -V2 -INPUTCHARSET UTF8 \
    "-DVERSION=$version" "-DSOURCE=$PWD/$build/Fruit Toss" "-DUNINSTALL_FILES=$PWD/$build/uninstall-files.nsh" \
    "-DICON=$PWD/packaging/icon/fruit-toss.ico" "-DSIZE_KB=$size_kb" "-DOUTFILE=$PWD/$dist/$name-setup.exe" \
    packaging/windows/installer.nsi
}

mac_packages() {
  local rid=$1 build=$work/$1
  local name=fruit-toss-$version-$rid
  local app="$build/Fruit Toss.app"
  publish "$rid" "$build/program"
  mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
  # The program and its libraries in MacOS, the assets and the icon in Resources, where the game
  # looks for them from inside a bundle.
  mv "$build/program/assets" "$app/Contents/Resources/assets"
  cp -a "$build/program/." "$app/Contents/MacOS/"
  cp packaging/icon/fruit-toss.icns "$app/Contents/Resources/fruit-toss.icns"
  fill packaging/macos/Info.plist > "$app/Contents/Info.plist"
  chmod +x "$app/Contents/MacOS/FruitToss"
  rm -f "$dist/$name.zip"
  (cd "$build" && zip -qry -X "../../$name.zip" "Fruit Toss.app")
}

for rid in "${rids[@]}"; do
  echo "$rid ..."
  case "$rid" in
    linux-*) linux_packages "$rid" ;;
    win-*) windows_packages "$rid" ;;
    osx-*) mac_packages "$rid" ;;
  esac
done
rm -rf "$work"
echo "Fruit Toss $version packages in $dist/:"
(cd "$dist" && ls -l --block-size=K -- *"$version"* | awk '{print "  " $5 "  " $9}')
