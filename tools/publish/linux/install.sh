#!/bin/sh
# Installs Wordspan for this user, from the folder this script is in: the game in ~/.local/bin, its icon and its
# menu entry under ~/.local/share (or $XDG_DATA_HOME). "./install.sh --uninstall" removes them again, and the
# native library the game unpacked; saved progress, in the data folder wordspan beside them, is the player's.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
bin="$HOME/.local/bin"
share="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$share/applications/wordspan.desktop"
# Where the game unpacks its native library on each start, to run it from there.
unpacked="${DOTNET_BUNDLE_EXTRACT_BASE_DIR:-$HOME/.net}/wordspan"
sizes="16 24 32 48 64 128 256 512"

icon() { echo "$share/icons/hicolor/$1x$1/apps/wordspan.png"; }

# Menus read their entries again when this cache is refreshed; where the tool is missing they notice by themselves.
refresh_menu() {
    if command -v update-desktop-database >/dev/null 2>&1; then
        update-desktop-database -q "$share/applications" || true
    fi
}

case "${1:-}" in
    "")
        mkdir -p "$bin" "$share/applications"
        cp "$here/wordspan" "$bin/wordspan.new"
        chmod 755 "$bin/wordspan.new"
        mv -f "$bin/wordspan.new" "$bin/wordspan"
        for size in $sizes; do
            mkdir -p "$(dirname "$(icon "$size")")"
            cp "$here/icons/wordspan-$size.png" "$(icon "$size")"
        done
        # A menu entry needs the full path: ~/.local/bin is not on every desktop session's PATH.
        sed "s|^Exec=wordspan$|Exec=\"$bin/wordspan\"|" "$here/wordspan.desktop" > "$entry"
        refresh_menu
        echo "Wordspan is installed: $bin/wordspan, and in the menu under Games."
        ;;
    --uninstall)
        rm -f "$bin/wordspan" "$entry"
        rm -rf "$unpacked"
        for size in $sizes; do rm -f "$(icon "$size")"; done
        refresh_menu
        echo "Wordspan is removed. Saved progress stays in $share/wordspan."
        ;;
    *)
        echo "Usage: $0 [--uninstall]" >&2
        exit 2
        ;;
esac
