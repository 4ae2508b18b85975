#!/usr/bin/env bash
# Times the game's frames at its moments beside the minimal program (Program.cs here), from their frame logs
# (--frame-log: one line a frame, `frame step_us draw_us swap_us frame_us moment`), and prints one table:
# for each moment, the frames counted, the share longer than 1/55 s, the 99th percentile and the slowest.
#   steady, level L   the bot plays level L (0-based, as --level) to its win; its first 60 frames are left out
#   start, level L    a run that opens on level L: frames 2 to 120 (the first is the window's own first frame)
#   minimal program   the same size, FRAMES frames, the first 60 left out
# and, with the longest history the game keeps (10,000 words, 5,000 levels, every level but the last won), the
# moments a player feels, each from the frame the log marks (its moment column) through the few after it:
#   board             a level's start: the 60 frames from the first that shows the board (the boss level)
#   first word, word  the first word's frames, and every word's, as the bot plays the level
#   win, card         the winning word's frames up to the card, and the card's (the game-over screen)
#   map, statistics   opening them, and the settings panel, from the home screen (real clicks, xdotool), and
#                     Play for the board
#   first hint        the first press of the hint button and the frames until its move shows
# and a second table, memory: the bot plays MEMORY_LEVELS levels (default 100) from the first in one window of
# MEMORY_SIZE (default 1280x1000), the process's peak resident memory read from /proc every half second beside
# the levels its --events log has started: the peak over the first five levels, over the whole run, and the rise.
# No --seed: a seed lays other puzzles than a player meets, and the boards are the players' (level 9 is the
# boss level, 57 the one numbered 58, both 9 x 14).
# Each size runs in one virtual display larger than the largest window the game allows, with software OpenGL.
# Needs xvfb-run and xdotool (Debian packages xvfb, xauth, xdotool). Timings on a loaded machine say little:
# note `uptime` beside them.
# Usage: tools/frames/measure.sh [WIDTHxHEIGHT...]   (default 540x960 1280x1000)
#        LEVELS="9 57" FRAMES=1000 tools/frames/measure.sh 1920x1200
set -euo pipefail
cd "$(dirname "$0")/../.."
sizes=${*:-540x960 1280x1000}
levels=${LEVELS:-9 57}
frames=${FRAMES:-1000}
memory_levels=${MEMORY_LEVELS:-100}
memory_size=${MEMORY_SIZE:-1280x1000}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# The players' download, one file compiled ahead of time, as tools/publish/publish.sh builds it: a plain build
# compiles each method at its first call, and that is most of a level's first frames.
case $(uname -m) in aarch64 | arm64) machine=arm64 ;; *) machine=x64 ;; esac
dotnet publish -c Release -r "linux-$machine" -o "$work/game" src/Wordspan.Desktop >/dev/null
dotnet build -c Release tools/frames >/dev/null
game=$work/game/Wordspan.Desktop
floor=tools/frames/bin/Release/net10.0/Wordspan.FrameFloor.dll
display=(xvfb-run -a -s "-screen 0 2000x1300x24")

# A data folder at the longest history the game keeps, on the boss level with hints to spend.
long_history() {
    rm -rf "$1" && mkdir -p "$1"
    awk -v words=10000 -v levels=5000 -v pack=62 'BEGIN {
        printf "{\n  \"history\": {\n    \"words\": [\n"
        for (i = 0; i < words; i++)
            printf "      { \"word\": \"word%d\", \"level\": %d, \"points\": %d, \"date\": \"2026-%02d-%02d\" }%s\n",
                i % 997, i % pack, 3 + i % 40, 1 + int(i / 1000), 1 + i % 28, i < words - 1 ? "," : ""
        printf "    ],\n    \"levels\": [\n"
        for (i = 0; i < levels; i++)
            printf "      { \"level\": %d, \"points\": %d, \"won\": %s, \"date\": \"2026-%02d-%02d\" }%s\n",
                i % pack, 50 + i % 200, i % 5 ? "true" : "false", 1 + int(i / 500), 1 + i % 28, i < levels - 1 ? "," : ""
        printf "    ]\n  },\n  \"levels\": {\n"
        for (i = 0; i < pack - 1; i++) printf "    \"%d\": { \"points\": %d, \"stars\": %d }%s\n", i, 100 + i, 1 + i % 3, i < pack - 2 ? "," : ""
        printf "  }\n}\n" }' > "$1/records.json"
    echo '{ "ints": { "LevelIndex": 9, "HintCount": 3 } }' > "$1/progress.json"
}

# The frame times from each frame marked MOMENT (a whole entry of the moment column) through SPAN frames after
# it; with FIRST set, from the first such frame only. A frame's time here is its step, drawing and swap: the
# bot thinks between frames, on the game's thread, and a player's game never does.
marked() {
    local log=$1 moment=$2 span=$3 first=${4:-}
    awk -F'\t' -v moment="$moment" -v span="$span" -v first="$first" '
        NR > 1 { us[$1] = $2 + $3 + $4; n = split($6, marks, ","); for (i = 1; i <= n; i++) if (marks[i] == moment && !(first && found++)) at[$1] = 1 }
        END { for (f in at) for (g = f + 0; g <= f + span; g++) if (g in us && !(g in seen)) { seen[g] = 1; print us[g] } }' "$log"
}

# Real clicks on a run of the game at SIZE on the data folder DATA, logging its frames to LOG: the home screen's
# Levels, back, Statistics, back, Settings, back, then Play and, once the board shows, the hint button. The places
# are the layout's, in units of the 540 x 960 design scaled to the window (the home screen's buttons stand round
# the middle, Settings by the top left corner of a column at most 720 wide, the hint button by the window's bottom
# right corner); the run ends by its frame count.
clicks() {
    local size=$1 data=$2 log=$3
    local width=${size%x*} height=${size#*x}
    "${display[@]}" bash -c "
        # From the middle, the column's top left corner or the window's bottom right corner.
        at() { awk -v w=$width -v h=$height -v from=\$1 -v x=\$2 -v y=\$3 'BEGIN { s = w / 540 < h / 960 ? w / 540 : h / 960
            half = (w / s < 720 ? w / s : 720) / 2
            if (from == \"middle\") printf \"%d %d\", w / 2 + x * s, h / 2 + y * s
            else if (from == \"top\") printf \"%d %d\", w / 2 + (x - half) * s, y * s
            else printf \"%d %d\", w + x * s, h + y * s }'; }
        click() { xdotool mousemove --window \$window \$(at \$1 \$2 \$3) mousedown 1; sleep 0.1; xdotool mouseup 1; }
        $game --window $size --frames 1800 --data $data --frame-log $log 2>/dev/null &
        window=\$(xdotool search --sync --name '^Wordspan\$' | head -1)
        sleep 3; click middle -82 236; sleep 3; xdotool key --window \$window Escape; sleep 2
        click middle -82 306; sleep 3; xdotool key --window \$window Escape; sleep 2
        click top 74 40; sleep 2; xdotool key --window \$window Escape; sleep 2
        click middle 0 130; sleep 5; click corner -84 -150
        wait"
}

# The memory table's row: the bot plays LEVELS levels at SIZE from the first, on a fresh data folder.
memory() {
    local size=$1 levels=$2 samples=$work/memory.txt
    rm -rf "$work/mem" "$work/events.jsonl" && : > "$samples"
    "${display[@]}" $game --window "$size" --level 0 --autoplay "$levels" --data "$work/mem" --events "$work/events.jsonl" 2>/dev/null &
    local run=$! pid=
    while [ -z "$pid" ] && kill -0 $run 2>/dev/null; do pid=$(pgrep -P $run -f "$game" || true); sleep 0.1; done
    # The levels started so far, and the peak of resident memory so far (VmHWM, kB).
    while [ -n "$pid" ] && [ -r /proc/$pid/status ]; do
        local started peak
        started=$(grep -c level_started "$work/events.jsonl" 2>/dev/null) || true
        peak=$(awk '/^VmHWM/ { print $2 }' /proc/$pid/status 2>/dev/null) || true
        echo "${started:-0} $peak" >> "$samples"
        sleep 0.5
    done
    wait $run || true
    awk -v size="$size" '$2 != "" { if ($1 <= 5) early = $2; peak = $2; played = $1 }
        END { printf "| %s | %d | %.0f MB | %.0f MB | %.0f MB |\n", size, played, early / 1024, peak / 1024, (peak - early) / 1024 }' "$samples"
}

# One table row from a log's frames FROM to TO (to the end if TO is empty).
row() {
    local moment=$1 size=$2 log=$3 from=$4 to=${5:-}
    awk -F'\t' -v from="$from" -v to="$to" 'NR > 1 && $1 >= from && (to == "" || $1 <= to) { print $5 }' "$log" | summary "$moment" "$size"
}

# One table row from the frame times (microseconds) on the input.
summary() {
    local moment=$1 size=$2
    sort -n | awk -v moment="$moment" -v size="$size" '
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
        "${display[@]}" $game --window "$size" --level "$level" --autoplay 1 \
            --data "$work/data" --frame-log "$work/steady.tsv" 2>/dev/null || [ $? -eq 1 ]
        row "steady, level $level" "$size" "$work/steady.tsv" 61
        rm -rf "$work/data"
        "${display[@]}" $game --window "$size" --level "$level" --frames 120 \
            --data "$work/data" --frame-log "$work/start.tsv" 2>/dev/null
        row "start, level $level" "$size" "$work/start.tsv" 2 120
    done
    # The moments a player feels, with the longest history: the bot's boss level, then real clicks.
    long_history "$work/long"
    "${display[@]}" $game --window "$size" --autoplay 1 --data "$work/long" --frame-log "$work/play.tsv" 2>/dev/null || [ $? -eq 1 ]
    marked "$work/play.tsv" word 5 first | summary "first word, long history" "$size"
    marked "$work/play.tsv" word 5 | summary "every word, long history" "$size"
    marked "$work/play.tsv" win 59 | summary "win" "$size"
    marked "$work/play.tsv" game-over 30 | summary "card" "$size"
    long_history "$work/long"
    clicks "$size" "$work/long" "$work/clicks.tsv"
    marked "$work/clicks.tsv" board 59 first | summary "board shows, long history" "$size"
    marked "$work/clicks.tsv" map 10 | summary "map, long history" "$size"
    marked "$work/clicks.tsv" statistics 10 | summary "statistics, long history" "$size"
    marked "$work/clicks.tsv" settings 10 | summary "settings" "$size"
    marked "$work/clicks.tsv" hint 30 first | summary "first hint" "$size"
    "${display[@]}" dotnet $floor "$size" "$frames" "$work/floor.tsv"
    row "minimal program" "$size" "$work/floor.tsv" 61
done
echo
echo "| memory | levels played | peak, first 5 levels | peak, all levels | rise after the first 5 |"
echo "|---|---|---|---|---|"
memory "$memory_size" "$memory_levels"
echo
echo "$(date -u '+%Y-%m-%d %H:%M UTC'), load average $(cut -d' ' -f1-3 /proc/loadavg), $(nproc) cores"
