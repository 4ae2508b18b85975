#!/usr/bin/env bash
# Makes the downloads: a self-contained build of the game for each system named (default: all four), laid out as
# a player gets it, in out/wordspan-VERSION-RID/, and packed beside it.
#   linux-x64             wordspan, install.sh, wordspan.desktop and icons/; packed as .tar.gz
#   win-x64               Wordspan.exe, the icon inside; packed as .zip
#   osx-x64, osx-arm64    Wordspan.app, with its icon and version; packed as .zip
# and in each, beside the game: README.txt (the README's player part), CHANGELOG.txt, LICENSE.txt (the game's) and
# THIRD-PARTY-NOTICES.txt (every notice in src/Wordspan/Resources, then the .NET runtime's own, from its package).
# Needs the .NET SDK, tar and zip. The build itself is set up in src/Wordspan.Desktop/Wordspan.Desktop.csproj.
set -euo pipefail
cd "$(dirname "$0")/../.."
[ $# -gt 0 ] || set -- linux-x64 win-x64 osx-x64 osx-arm64

version=$(dotnet msbuild src/Wordspan.Desktop -getProperty:Version)
identifier=$(dotnet msbuild src/Wordspan.Desktop -getProperty:MacBundleIdentifier)

mib() { du -sb "$1" | awk '{ printf "%.1f MiB", $1 / 1048576 }'; }

# The player's texts for a download of system $1 into folder $2; the build for $1 must have been restored.
texts() {
    local runtime
    runtime=$(dotnet msbuild -restore src/Wordspan.Desktop -p:RuntimeIdentifier="$1" -p:Configuration=Release -t:ResolveFrameworkReferences \
        -getItem:ResolvedRuntimePack | grep -o '"PackageDirectory": "[^"]*microsoft\.netcore\.app\.runtime[^"]*"' | cut -d'"' -f4)
    [ -f "$runtime/THIRD-PARTY-NOTICES.TXT" ] || { echo "No .NET runtime package for $1 at '$runtime'." >&2; exit 1; }
    # The README's parts between its player marks, without the pictures.
    { echo "Wordspan $version"; echo
      awk '/^<!-- player/ { on = 1; next } /^<!-- \/player -->/ { on = 0; print ""; next }
           on && /^<p>/ { picture = 1 } on && !picture { print } /^<\/p>/ { picture = 0 }' README.md | cat -s
    } > "$2/README.txt"
    cp CHANGELOG.md "$2/CHANGELOG.txt"
    cp LICENSE "$2/LICENSE.txt"
    {
        echo "Wordspan $version carries the work of others: the code it runs on first, then its data."
        local notice
        # The code's notices (Licenses/) before the data's, each set by name.
        for notice in $(find src/Wordspan/Resources/Licenses -name 'LICENSE-*.txt' | sort -f) \
            $(find src/Wordspan/Resources -name 'LICENSE-*.txt' -not -path '*/Licenses/*' | sort -f); do
            printf '\n\n===== %s =====\n\n' "$(basename "$notice" .txt | sed 's/^LICENSE-//')"
            cat "$notice"
        done
        printf '\n\n===== The .NET runtime: its notices for the third-party code inside it =====\n\n'
        cat "$runtime/THIRD-PARTY-NOTICES.TXT"
    } > "$2/THIRD-PARTY-NOTICES.txt"
}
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
    texts "$rid" "out/$name"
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
            # Built under the bundle's identifier, which its signature carries (Wordspan.Desktop.csproj).
            cp "$publish/$identifier" "$contents/MacOS/Wordspan"
            cp src/Wordspan.Desktop/Icon/wordspan.icns "$contents/Resources/"
            sed "s/@VERSION@/$version/g; s/@IDENTIFIER@/$identifier/g" tools/publish/macos/Info.plist > "$contents/Info.plist"
            (cd out && zip -qry "$name.zip" "$name")
            ;;
    esac
    echo "out/$name: $(mib "out/$name") unpacked, $(mib out/"$name".*) packed"
done
