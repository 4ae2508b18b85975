#!/usr/bin/env bash
# Checks docs/levels.csv against the game: its bot_wins column must be what `play-levels` counts today, level by
# level (100 seeded runs of each, as play-levels plays them), and it must list every level play-levels plays. Any
# change to the levels, the bot or the game's draws can change those counts; tools/levels/make.sh writes the table.
# The full count is exact and takes about two and a half minutes of one core (Release build); CI runs it.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release src/Wordspan.Desktop -v quiet --nologo >/dev/null
counted=$(mktemp)
trap 'rm -f "$counted"' EXIT
# play-levels exits 1 when a level falls below its bar; the comparison below says so as well, level by level.
dotnet src/Wordspan.Desktop/bin/Release/net10.0/Wordspan.Desktop.dll play-levels > "$counted" || true
# Quoted fields (the level names) are emptied first, so that a comma inside one splits nothing.
sed 's/"[^"]*"/""/g' docs/levels.csv | awk -F, -v counted="$counted" '
    NR == 1 { for (i = 1; i <= NF; i++) column[$i] = i
              if (!("level" in column) || !("bot_wins" in column)) { print "docs/levels.csv has no level or bot_wins column."; bad = 1; exit }
              while ((getline line < counted) > 0) if (split(line, part, /[ :]+/) >= 4 && part[1] == "level") won[part[2]] = part[4]
              next }
    { level = $column["level"]; table[level] = 1
      if (!(level in won)) { print "level " level ": in the table, but play-levels plays no such level"; bad = 1 }
      else if (won[level] != $column["bot_wins"]) { print "level " level ": the table says " $column["bot_wins"] ", play-levels " won[level]; bad = 1 } }
    END { for (level in won) if (!(level in table)) { print "level " level ": played, but not in the table"; bad = 1 }
          if (bad) { print "docs/levels.csv does not hold what play-levels counts (tools/levels/make.sh writes it)."; exit 1 }
          print "docs/levels.csv holds the bot wins that play-levels counts, level by level." }'
