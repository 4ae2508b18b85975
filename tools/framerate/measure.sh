#!/usr/bin/env bash
# Measures the window's frame rate at 540 x 960 under a virtual display while a piece is dragged over the
# largest board (the boss level, 9 x 14), and prints the game's closing line: frames a second and late frames.
# Real input: xdotool holds the mouse button on a tray piece and moves it over the board until the game closes.
# Needs xvfb-run and xdotool (Debian packages xvfb, xauth, xdotool).
# Usage: tools/framerate/measure.sh [FRAMES]   (default 1500, about 25 seconds)
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-1500}
dotnet build -c Release src/Wordspan.Desktop >/dev/null
game=src/Wordspan.Desktop/bin/Release/net10.0/Wordspan.Desktop.dll
data=$(mktemp -d)
log=$(mktemp)
trap 'rm -rf "$data" "$log"' EXIT

# Window pixels: the home screen's play button, then the boss level's first tray piece.
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "
    dotnet $game --frames $frames --level 9 --seed 7 --verbose --data $data > $log 2>&1 &
    game=\$!
    window=\$(xdotool search --sync --name '^Wordspan\$' | head -1)
    sleep 1.5; xdotool mousemove --window \$window 270 610 mousedown 1; sleep 0.1; xdotool mouseup 1
    sleep 3; xdotool mousemove --window \$window 127 735 mousedown 1
    step=0
    while kill -0 \$game 2>/dev/null; do
        step=\$((step + 1))
        xdotool mousemove --window \$window \$(( 270 + (step % 40 - 20) * 9 )) \$(( 350 + (step % 23 - 11) * 15 )) 2>/dev/null || true
        sleep 0.02
    done
    wait \$game" 2>/dev/null
grep 'Window closes' "$log"
