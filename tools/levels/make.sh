#!/usr/bin/env bash
# Makes the level pack: measures the teaching levels, proposes and measures every pack level with the bot (in a
# few processes at once), then writes src/Wordspan/Resources/levels.json, docs/levels.csv and docs/levels.png.
# About ten minutes on eight cores. JOBS=N sets the processes (default 8).
set -euo pipefail
cd "$(dirname "$0")/../.."
jobs=${JOBS:-8}
dotnet build -c Release tools/levels >/dev/null
maker="dotnet tools/levels/bin/Release/net10.0/Wordspan.LevelMaker.dll"
# The measurements stay in out/levels, so that "assemble" can be run again on them alone.
parts=out/levels
rm -rf "$parts" && mkdir -p "$parts"

# The first made level and the last of the pack, as the game's level data and the maker count them.
read -r first last < <($maker layout)
$maker measure 0 $(( first - 1 )) "$parts/teaching.jsonl" &
per=$(( (last - first + jobs) / jobs ))
for (( from = first; from <= last; from += per )); do
    to=$(( from + per - 1 < last ? from + per - 1 : last ))
    $maker propose "$from" "$to" "$parts/pack-$from.jsonl" 2>"$parts/pack-$from.log" &
done
wait
$maker assemble "$parts"/*.jsonl
