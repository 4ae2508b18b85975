#!/usr/bin/env bash
# Times the game's frames at its moments beside the minimal program (Program.cs here), from their frame logs
# (--frame-log: one line a frame, `frame step_us draw_us swap_us frame_us`), and prints one table:
# for each moment, the frames counted, the share longer than 1/55 s, the 99th percentile and the slowest.
#   steady, level L   the bot plays level L (0-based, as --level) to its win; its first 60 frames are left out
#   start, level L    a run that opens on level L: frames 2 to 120 (the first is the window's own first frame)
#   minimal program   the same size, FRAMES frames, the first 60 left out
# No --seed: a seed lays other puzzles than a player meets, and the boards are the players' (level 9 is the
# boss level, 57 the one numbered 58, both 9 x 14).
# Each size runs in one virtual display larger than the largest window the game allows, with software OpenGL.
# Needs xvfb-run (Debian packages xvfb, xauth). Timings on a loaded machine say little: note `uptime` beside them.
# Usage: tools/frames/measure.sh [WIDTHxHEIGHT...]   (default 540x960 1280x1000)
#        LEVELS="9 57" FRAMES=1000 tools/frames/measure.sh 1920x1200
set -euo pipefail
cd "$(dirname "$0")/../.."
sizes=${*:-540x960 1280x1000}
levels=${LEVELS:-9 57}
frames=${FRAMES:-1000}
dotnet build -c Release src/Wordspan.Desktop >/dev/null
dotnet build -c Release tools/frames >/dev/null
game=src/Wordspan.Desktop/bin/Release/net10.0/Wordspan.Desktop.dll
floor=tools/frames/bin/Release/net10.0/Wordspan.FrameFloor.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
display=(xvfb-run -a -s "-screen 0 2000x1300x24")

# One table row from a log's frames FROM to TO (to the end if TO is empty).
row() {
    local moment=$1 size=$2 log=$3 from=$4 to=${5:-}
    awk -F'\t' -v from="$from" -v to="$to" 'NR > 1 && $1 >= from && (to == "" || $1 <= to) { print $5 }' "$log" | sort -n |
        awk -v moment="$moment" -v size="$size" '
            { us[NR] = $1; if ($1 > 1000000 / 55) late++ }
            END {
                if (NR == 0) { printf "| %s | %s | 0 | - | - | - |\n", moment, size; exit }
                p99 = us[int(NR * 0.99 + 0.999999)]
                printf "| %s | %s | %d | %.0f %% | %.1f ms | %.1f ms |\n", moment, size, NR, 100 * late / NR, p99 / 1000, us[NR] / 1000
            }'
}

echo "| moment | size | frames | longer than 1/55 s | p99 | slowest |"
echo "|---|---|---|---|---|---|"
for size in $sizes; do
    for level in $levels; do
        rm -rf "$work/data"
        # Exit 1 is a level the bot got stuck on once: its frames count all the same.
        "${display[@]}" dotnet $game --window "$size" --level "$level" --autoplay 1 \
            --data "$work/data" --frame-log "$work/steady.tsv" 2>/dev/null || [ $? -eq 1 ]
        row "steady, level $level" "$size" "$work/steady.tsv" 61
        rm -rf "$work/data"
        "${display[@]}" dotnet $game --window "$size" --level "$level" --frames 120 \
            --data "$work/data" --frame-log "$work/start.tsv" 2>/dev/null
        row "start, level $level" "$size" "$work/start.tsv" 2 120
    done
    "${display[@]}" dotnet $floor "$size" "$frames" "$work/floor.tsv"
    row "minimal program" "$size" "$work/floor.tsv" 61
done
echo
echo "$(date -u '+%Y-%m-%d %H:%M UTC'), load average $(cut -d' ' -f1-3 /proc/loadavg), $(nproc) cores"
