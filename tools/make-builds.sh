#!/bin/bash
# Makes the game for each desktop, each needing no .NET, in artifacts/builds:
#   Whirlsmith-VERSION-windows-x64.zip     a folder with Whirlsmith.exe
#   Whirlsmith-VERSION-linux-x64.tar.gz    a folder with Whirlsmith, and a script that lists it among the desktop's programs
#   Whirlsmith-VERSION-macos-arm64.zip     Whirlsmith.app, for Apple silicon
#   Whirlsmith-VERSION-macos-x64.zip       Whirlsmith.app, for Intel Macs
# Needs zip, python3, strip and llvm-lipo (Debian's zip, python3, binutils and llvm).
# Usage: make-builds.sh [SYSTEM...], where SYSTEM is windows-x64, linux-x64, macos-arm64 or macos-x64.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

systems=("$@")
[ $# -gt 0 ] || systems=(windows-x64 linux-x64 macos-arm64 macos-x64)
out=$PWD/artifacts/builds
work=$out/work
version=$(dotnet msbuild src/Whirlsmith -getProperty:Version)
rm -rf "$work"
mkdir -p "$work"

# Painted from the window's own icon. The Windows build picks up the .ico by itself (see Whirlsmith.csproj).
dotnet run --project tools/Icons -c Release -v quiet -- artifacts/icons > /dev/null

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')

# notices FOLDER SYSTEM FILE: the licences of what the published FOLDER holds, read from the packages it came from.
notices() { python3 tools/third-party-notices.py "$1" "$packages" "$2" "$3"; }

# publish RID FOLDER: the whole game in FOLDER. The native libraries' debug symbols are a hundred megabytes that no player needs.
publish() {
  dotnet publish src/Whirlsmith -c Release -r "$1" --self-contained -v quiet -o "$2" > /dev/null
  find "$2" -name '*.pdb' -delete
}

# name_program EXE: the program's details give the name of the library that it was made from, which the compiler wrote there.
# The same number of letters, so it is changed in place.
name_program() {
  python3 - "$1" << 'PYTHON'
import sys
path = sys.argv[1]
data = bytearray(open(path, "rb").read())
for key in ("OriginalFilename", "InternalName"):
    at = data.find(f"{key}\0".encode("utf-16-le"))
    value = data.find("Whirlsmith.dll\0".encode("utf-16-le"), at, at + 64)
    if at < 0 or value < 0:
        sys.exit(f"make-builds: {path} names no Whirlsmith.dll as its {key}")
    data[value:value + 28] = "Whirlsmith.exe".encode("utf-16-le")
open(path, "wb").write(data)
PYTHON
}

# macOS reads the bundle's name, program, icon and version from here.
mac_info() {
  cat << END
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Whirlsmith</string>
  <key>CFBundleDisplayName</key><string>Whirlsmith</string>
  <key>CFBundleIdentifier</key><string>org.whirlsmith.Whirlsmith</string>
  <key>CFBundleExecutable</key><string>Whirlsmith</string>
  <key>CFBundleIconFile</key><string>Whirlsmith</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSMinimumSystemVersion</key><string>$1</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
END
}

mac_architecture() { case $1 in macos-arm64) echo arm64 ;; macos-x64) echo x86_64 ;; esac; }

# thin FOLDER ARCHITECTURE: some libraries come for both kinds of Mac in one file; each bundle needs only its own half.
thin() {
  local lipo library
  # Debian names it after its version of LLVM.
  lipo=$(compgen -c llvm-lipo | sort -V | tail -1)
  [ -n "$lipo" ] || { echo "make-builds: there is no llvm-lipo (Debian's llvm)" >&2; exit 1; }
  for library in "$1"/*.dylib; do
    if [ "$("$lipo" -archs "$library" | xargs)" != "$2" ]; then
      "$lipo" "$library" -thin "$2" -output "$library.thin"
      chmod --reference="$library" "$library.thin"
      mv "$library.thin" "$library"
    fi
  done
}

# The oldest macOS on the runtime's own list of supported systems. Its libraries are built to load on older ones (read off its main
# library, below), which it no longer supports.
mac_supported=14.0

# The later of the two.
mac_minimum() {
  python3 - "$1/libcoreclr.dylib" "$mac_supported" << 'PYTHON'
import struct, sys
data = open(sys.argv[1], "rb").read()
magic, = struct.unpack_from("<I", data)
if magic != 0xfeedfacf:
    # A universal file: look in its first slice.
    data = data[struct.unpack_from(">I", data, 16)[0]:]
count, = struct.unpack_from("<I", data, 16)
offset = 32
for _ in range(count):
    command, size = struct.unpack_from("<II", data, offset)
    if command == 0x32:  # the build version: platform, then the minimum as major.minor.patch in 16.8.8 bits
        minimum, = struct.unpack_from("<I", data, offset + 12)
        supported = tuple(map(int, sys.argv[2].split(".")))
        print("%d.%d" % max((minimum >> 16, (minimum >> 8) & 0xff), supported))
        break
    offset += size
else:
    sys.exit("no build version in " + sys.argv[1])
PYTHON
}

for system in "${systems[@]}"; do
  name=Whirlsmith-$version-$system
  case $system in
    windows-x64)
      publish win-x64 "$work/$system/Whirlsmith"
      name_program "$work/$system/Whirlsmith/Whirlsmith.exe"
      notices "$work/$system/Whirlsmith" $system "$work/$system/Whirlsmith/THIRD-PARTY-NOTICES.txt"
      (cd "$work/$system" && rm -f "$out/$name.zip" && zip -qr "$out/$name.zip" Whirlsmith)
      ;;
    linux-x64)
      folder=$work/$system/Whirlsmith
      publish linux-x64 "$folder"
      notices "$folder" $system "$folder/THIRD-PARTY-NOTICES.txt"
      # Only the symbols that other libraries link against are needed to run.
      find "$folder" -name '*.so*' -type f -exec strip --strip-unneeded {} +
      cp src/Whirlsmith/Linux/install-launcher.sh "$folder/"
      cp artifacts/icons/Whirlsmith.png "$folder/whirlsmith.png"
      tar -czf "$out/$name.tar.gz" -C "$work/$system" Whirlsmith
      ;;
    macos-arm64 | macos-x64)
      bundle=$work/$system/Whirlsmith.app/Contents
      publish "osx-${system#macos-}" "$bundle/MacOS"
      thin "$bundle/MacOS" "$(mac_architecture "$system")"
      # What is not code goes in Resources, where the game looks for it too.
      mkdir -p "$bundle/Resources"
      mv "$bundle/MacOS/content" "$bundle/Resources/content"
      cp artifacts/icons/Whirlsmith.icns "$bundle/Resources/"
      notices "$bundle/MacOS" $system "$bundle/Resources/THIRD-PARTY-NOTICES.txt"
      mac_info "$(mac_minimum "$bundle/MacOS")" > "$bundle/Info.plist"
      printf 'APPL????' > "$bundle/PkgInfo"
      (cd "$work/$system" && rm -f "$out/$name.zip" && zip -qry "$out/$name.zip" Whirlsmith.app)
      ;;
    *)
      echo "make-builds: no system $system" >&2
      exit 2
      ;;
  esac
  printf '%-40s %4d MB unpacked, %3d MB packed\n' "$(basename "$out/$name".*)" \
    "$(du -sm "$work/$system" | cut -f1)" "$(du -m "$out/$name".* | cut -f1)"
done
