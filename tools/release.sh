#!/usr/bin/env bash
# Builds the game for players into release/: for each of linux-x64, linux-arm64, win-x64, osx-x64 and osx-arm64 a
# self-contained archive (no .NET needed) named after the version, holding the program with only that system's native
# libraries, the game/ folder, a README.txt for players and the licence notices of every library it brings; then
# release/SHA256SUMS. Linux gets a .tar.gz with a desktop entry and the icon, Windows a .zip whose Dustmere.exe opens
# no console, macOS a .zip holding Dustmere.app.
# The program is compiled ahead of time. For linux-x64 it is native code alone (NativeAOT): one executable holding the
# runtime and only the code the game uses, linked by this system's own linker. The other targets cannot be linked
# from Linux (Windows needs Microsoft's linker, macOS Apple's, linux-arm64 an arm64 system root), so they get
# ReadyToRun code, which the .NET runtime they carry runs without compiling it first (crossgen2 compiles for every
# target from any system). A target whose native libraries the packages lack is named and skipped, and the script
# exits with 1 after building the others.
# Usage: bash tools/release.sh [target ...]   (default: all five). Needs the .NET 10 SDK, tar, zip and sha256sum, and
# for linux-x64 a C toolchain (clang or gcc) and zlib's headers (Debian: gcc zlib1g-dev); the runtime packs and the native compiler
# for the targets come from the NuGet feed on the first run.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)"
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //; s:/*$::')"
runtime_version="$(dotnet --list-runtimes | sed -n 's/^Microsoft.NETCore.App \([^ ]*\) .*/\1/p' | tail -1)"

rm -rf release
mkdir -p release
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
skipped=()

# The version of a package that the program references, from the project files.
package_version() {
    grep -ho "Include=\"$1\" Version=\"[^\"]*\"" src/*/*.csproj | head -1 | sed 's/.*Version="\([^"]*\)"/\1/'
}

# One package's notice: its name, version, licence and copyright as its package states them, then its own licence
# files. A package that carries no licence file but declares the MIT licence gets the MIT text as SkiaSharp's licence
# file words it, under the package's own copyright line.
notice() {
    local name="$1" version="$2" what="$3" folder nuspec expression copyright url
    folder="$packages/${name,,}/$version"
    nuspec="$(ls "$folder"/*.nuspec)"
    expression="$(sed -n 's:.*<license type="expression">\(.*\)</license>.*:\1:p' "$nuspec")"
    copyright="$(sed -n 's:.*<copyright>\(.*\)</copyright>.*:\1:p' "$nuspec")"
    url="$(sed -n 's:.*<projectUrl>\(.*\)</projectUrl>.*:\1:p' "$nuspec")"
    printf '================================================================================\n'
    printf '%s %s: %s\n' "$name" "$version" "$what"
    printf 'Licence: %s\n' "${expression:-see below}"
    [ -z "$copyright" ] || printf 'Copyright: %s\n' "$copyright"
    [ -z "$url" ] || printf 'Project: %s\n' "$url"
    printf '================================================================================\n\n'
    local files=()
    for file in "$folder"/LICENSE* "$folder"/THIRD-PARTY-NOTICES*; do
        [ -f "$file" ] && files+=("$file")
    done
    if [ ${#files[@]} -gt 0 ]; then
        for file in "${files[@]}"; do
            cat "$file"
            printf '\n\n'
        done
    elif [ "$expression" = MIT ]; then
        printf '%s\n\n' "${copyright:-Copyright (c) the authors of $name}"
        sed -n '/^Permission is hereby granted/,$p' "$packages/skiasharp/$(package_version SkiaSharp)/LICENSE.txt"
        printf '\n\n'
    else
        printf 'The package carries no licence file of its own; its licence is %s (https://spdx.org/licenses/%s.html).\n\n\n' "$expression" "$expression"
    fi
}

# THIRD-PARTY-NOTICES.txt of one target: the .NET runtime it carries and every library it bundles.
notices() {
    local target="$1" skia_natives
    case "$target" in
        linux-*) skia_natives=SkiaSharp.NativeAssets.Linux.NoDependencies ;;
        win-*) skia_natives=SkiaSharp.NativeAssets.Win32 ;;
        osx-*) skia_natives=SkiaSharp.NativeAssets.macOS ;;
    esac
    printf 'Dustmere %s for %s brings these libraries with it, under their own licences.\n\n' "$version" "$target"
    if native "$target"; then
        notice "Microsoft.NETCore.App.Runtime.NativeAOT.$target" "$runtime_version" "the .NET runtime and libraries, compiled into the program"
    else
        notice "Microsoft.NETCore.App.Runtime.$target" "$runtime_version" "the .NET runtime and libraries"
    fi
    notice Raylib-cs "$(package_version Raylib-cs)" "the window, input, OpenGL drawing and sound: the C# bindings and the raylib 5.5 library they ship"
    notice SkiaSharp "$(package_version SkiaSharp)" "picture decoding and encoding, font rendering"
    notice "$skia_natives" "$(package_version SkiaSharp)" "the Skia library that SkiaSharp calls"
    notice YamlDotNet "$(package_version YamlDotNet)" "reading the story files"
    notice Tmds.DBus.Protocol "$(package_version Tmds.DBus.Protocol)" "the desktop's accessibility status over D-Bus (used on Linux)"
}

# Fills a template's @NAME@ fields from NAME=value arguments.
fill() {
    local text
    text="$(<"$1")"
    shift
    for pair in "$@"; do
        text="${text//@${pair%%=*}@/${pair#*=}}"
    done
    printf '%s\n' "$text"
}

# README.txt for players of one target's system.
readme() {
    case "$1" in
        linux-*) fill tools/release/README.txt.in "VERSION=$version" \
            "START=Unpack the archive anywhere and start Dustmere in its folder (double-click it, or run ./Dustmere).
To add the game to your applications menu, with its icon, run ./install-desktop-entry.sh once." \
            "NEEDS=It needs a desktop with X11 or XWayland, OpenGL 3.3 (Mesa's drivers will do), fontconfig with a font,
and the ICU library (libicu), which desktop systems have." \
            'FOLDER=$XDG_DATA_HOME/Dustmere, which is ~/.local/share/Dustmere unless XDG_DATA_HOME is set' ;;
        win-*) fill tools/release/README.txt.in "VERSION=$version" \
            "START=Unpack the zip anywhere and double-click Dustmere.exe. The program is not signed, so Windows may warn
that it comes from an unknown publisher: choose \"More info\", then \"Run anyway\"." \
            "NEEDS=It needs 64-bit Windows 10 or later with graphics drivers for OpenGL 3.3. Under Wine, start it with
DOTNET_EnableWriteXorExecute=0 set: the .NET runtime's guarded code memory does not work there." \
            'FOLDER=%APPDATA%\Dustmere (type that into the address bar of Explorer), usually
    C:\Users\<your name>\AppData\Roaming\Dustmere' ;;
        osx-*) fill tools/release/README.txt.in "VERSION=$version" \
            "START=Unpack the zip and move Dustmere.app to your Applications folder (or anywhere). The app is not signed
by an Apple developer, so the first time open it with a right click (or Control-click) on it and \"Open\"." \
            "NEEDS=This archive is for $( [ "$1" = osx-arm64 ] && echo 'Macs with Apple silicon (M1 and later)' || echo 'Macs with an Intel processor')." \
            'FOLDER=~/Library/Application Support/Dustmere' ;;
    esac
}

# Whether the target's program is native code alone (see above).
native() {
    [ "$1" = linux-x64 ]
}

# Publishes the program for one target into a folder.
publish() {
    local target="$1" into="$2" compile=(-p:PublishReadyToRun=true)
    native "$target" && compile=(-p:PublishAot=true -p:PublishReadyToRun=false)
    dotnet publish src/Dustmere.Desktop -c Release -r "$target" --self-contained "${compile[@]}" \
        -p:DebugType=none -p:DebugSymbols=false -o "$into" -v quiet -nologo
    # Debugging symbols are no use to players (Skia's for Windows alone weigh 90 MB).
    find "$into" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' \) -prune -exec rm -rf {} +
}

for target in "${targets[@]}"; do
    case "$target" in
        linux-x64 | linux-arm64 | win-x64 | osx-x64 | osx-arm64) ;;
        *) echo "Unknown target $target (known: linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)" >&2; exit 2 ;;
    esac
    raylib="$packages/raylib-cs/$(package_version Raylib-cs)/runtimes"
    if [ ! -d "$raylib/$target/native" ]; then
        echo "Skipped $target: Raylib-cs $(package_version Raylib-cs) ships no raylib library for it, only for $(ls "$raylib" | tr '\n' ' ')" >&2
        skipped+=("$target")
        continue
    fi
    name="Dustmere-$version-$target"
    stage="$work/$name"
    start=$SECONDS
    case "$target" in
        osx-*)
            bundle="$stage/Dustmere.app/Contents"
            publish "$target" "$bundle/MacOS"
            mkdir -p "$bundle/Resources"
            cp tools/release/dustmere.icns "$bundle/Resources/"
            fill tools/release/Info.plist.in "VERSION=$version" > "$bundle/Info.plist"
            ;;
        *)
            publish "$target" "$stage"
            ;;
    esac
    readme "$target" > "$stage/README.txt"
    notices "$target" > "$stage/THIRD-PARTY-NOTICES.txt"
    case "$target" in
        linux-*)
            cp tools/release/dustmere.desktop tools/release/install-desktop-entry.sh "$stage/"
            cp game/sprites/ui/app_icon.png "$stage/dustmere.png"
            tar -C "$work" --owner=0 --group=0 --numeric-owner --sort=name -czf "release/$name.tar.gz" "$name"
            archive="$name.tar.gz"
            ;;
        *)
            # -y keeps symbolic links as links, -X leaves out the packer's own file attributes.
            (cd "$work" && zip -qryX "$OLDPWD/release/$name.zip" "$name")
            archive="$name.zip"
            ;;
    esac
    echo "release/$archive: $(du -k "release/$archive" | cut -f1) KiB, $((SECONDS - start)) s"
done

(cd release && shopt -s nullglob && archives=(*.tar.gz *.zip) && sha256sum "${archives[@]}" > SHA256SUMS)
cat release/SHA256SUMS
if [ ${#skipped[@]} -gt 0 ]; then
    echo "Not built: ${skipped[*]}" >&2
    exit 1
fi
