#!/usr/bin/env bash
# Makes the downloads: a self-contained build of the game for each system named (default: all four), laid out as
# a player gets it, in out/wordspan-VERSION-RID/, and packed beside it.
#   linux-x64             wordspan, install.sh, wordspan.desktop and icons/; packed as .tar.gz
#   win-x64               Wordspan.exe, the icon inside; packed as .zip
#   osx-x64, osx-arm64    Wordspan.app, with its icon and version; packed as .zip
# Needs the .NET SDK, tar and zip. The build itself is set up in src/Wordspan.Desktop/Wordspan.Desktop.csproj.
set -euo pipefail
cd "$(dirname "$0")/../.."
[ $# -gt 0 ] || set -- linux-x64 win-x64 osx-x64 osx-arm64

version=$(dotnet msbuild src/Wordspan.Desktop -getProperty:Version)
for rid in "$@"; do
    case $rid in
        linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
        *) echo "No download is laid out for '$rid': linux-x64, win-x64, osx-x64 or osx-arm64." >&2; exit 2 ;;
    esac
    publish=out/publish/$rid
    name=wordspan-$version-$rid
    rm -rf "$publish" "out/$name" "out/$name".*
    dotnet publish src/Wordspan.Desktop -c Release -r "$rid" -o "$publish" --nologo -v quiet
    mkdir -p "out/$name"
    case $rid in
        linux-*)
            cp "$publish/Wordspan.Desktop" "out/$name/wordspan"
            cp tools/publish/linux/install.sh tools/publish/linux/wordspan.desktop "out/$name/"
            mkdir "out/$name/icons"
            cp src/Wordspan.Desktop/Icon/wordspan-*.png "out/$name/icons/"
            tar -C out -czf "out/$name.tar.gz" "$name"
            ;;
        win-*)
            cp "$publish/Wordspan.Desktop.exe" "out/$name/Wordspan.exe"
            (cd out && zip -qr "$name.zip" "$name")
            ;;
        osx-*)
            contents=out/$name/Wordspan.app/Contents
            mkdir -p "$contents/MacOS" "$contents/Resources"
            cp "$publish/Wordspan.Desktop" "$contents/MacOS/Wordspan"
            cp src/Wordspan.Desktop/Icon/wordspan.icns "$contents/Resources/"
            sed "s/@VERSION@/$version/g" tools/publish/macos/Info.plist > "$contents/Info.plist"
            (cd out && zip -qry "$name.zip" "$name")
            ;;
    esac
    echo "out/$name: $(du -sh "out/$name" | cut -f1) unpacked, $(du -sh out/"$name".* | cut -f1) packed"
done
