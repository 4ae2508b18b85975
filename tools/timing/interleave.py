#!/usr/bin/env python3
"""Times whole commands in turn, round after round, so that builds compared in one run share the machine's phase.

This machine's speed drifts within minutes; hyperfine runs every run of one command before the next command, so
a drift between them shows as a difference between builds. Here each round runs every command once, after its
preparation, and two warm-up rounds are left out.

Usage: tools/timing/interleave.py [--runs N] [--prepare 'CMD'] 'COMMAND' ...
Prints, per command: mean ± standard deviation, median, fastest and slowest, in milliseconds.
"""
import argparse
import shlex
import statistics
import subprocess
import time

parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
parser.add_argument("--runs", type=int, default=30, help="measured rounds (default 30)")
parser.add_argument("--prepare", help="a command run before each timed run, not timed (say, 'rm -rf BOSS')")
parser.add_argument("commands", nargs="+")
args = parser.parse_args()

times = {command: [] for command in args.commands}
for round_number in range(args.runs + 2):
    for command in args.commands:
        if args.prepare:
            subprocess.run(shlex.split(args.prepare), check=True)
        start = time.perf_counter()
        subprocess.run(shlex.split(command), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
        if round_number >= 2:
            times[command].append((time.perf_counter() - start) * 1000)

for command, measured in times.items():
    print(f"{statistics.mean(measured):7.1f} ± {statistics.stdev(measured):5.1f} ms  median {statistics.median(measured):7.1f}"
          f"  ({min(measured):.1f}–{max(measured):.1f})  {command}")
