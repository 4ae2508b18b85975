#!/usr/bin/env bash
# Makes the level pack: proposes and plays every pack level with the bot (in a few processes at once), writes the
# level data, chooses each level's puzzle, par and three-star line by the search, plays every level with the bot on
# the seeds play-levels plays, then writes docs/levels.csv and docs/levels.png. The machine is shared: JOBS=N sets
# the processes (default 4).
set -euo pipefail
cd "$(dirname "$0")/../.."
jobs=${JOBS:-4}
dotnet build -c Release tools/levels >/dev/null
maker="dotnet tools/levels/bin/Release/net10.0/Wordspan.LevelMaker.dll"
# The measurements stay in out/levels, so that "report" can be run again on them alone.
parts=out/levels
rm -rf "$parts" && mkdir -p "$parts"

# step NAME FIRST LAST: runs the maker's step NAME on levels FIRST to LAST, split among the processes.
step() {
    local name=$1 first=$2 last=$3
    local per=$(( (last - first + jobs) / jobs )) pids=()
    for (( from = first; from <= last; from += per )); do
        local to=$(( from + per - 1 < last ? from + per - 1 : last ))
        $maker "$name" "$from" "$to" "$parts/$name-$from.jsonl" 2>"$parts/$name-$from.log" &
        pids+=($!)
    done
    for pid in "${pids[@]}"; do wait "$pid"; done
}

# The first made level and the last of the pack, as the game's level data and the maker count them.
read -r first last < <($maker layout)
step propose "$first" "$last"
$maker records "$parts"/propose-*.jsonl
step puzzles 0 "$last"
$maker apply "$parts"/puzzles-*.jsonl
step measure 0 "$last"
$maker report "$parts"/*.jsonl
