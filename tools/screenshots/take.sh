#!/usr/bin/env bash
# Renders the main moments of the game under a virtual display into docs/screenshots/; give names to take only those
# (take.sh map daily). "screens" takes every screen at the four window sizes the text measurements use
# (docs/screenshots/screens/SCREEN-WIDTHxHEIGHT.png), drawn by tests/Desktop.Tests' ReadableTextTests; "text" takes
# every screen with the text at 200 % in 1280 x 720 (docs/screenshots/text-200/), drawn by LargeTextTests.
# Real input: xdotool moves and clicks the mouse in the game's window, as a player would.
# Needs xvfb-run and xdotool (Debian packages xvfb, xauth, xdotool).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots
only=("$@")
mkdir -p "$out"
dotnet build -c Release src/Wordspan.Desktop >/dev/null
game=src/Wordspan.Desktop/bin/Release/net10.0/Wordspan.Desktop.dll

if [ ${#only[@]} -eq 0 ] || [[ " ${only[*]} " =~ " screens " ]]; then
    mkdir -p "$out/screens"
    WORDSPAN_SCREENSHOTS="$PWD/$out/screens" xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet test tests/Desktop.Tests --filter "FullyQualifiedName~ReadableTextTests" >/dev/null
    echo "$out/screens/"
fi

if [ ${#only[@]} -eq 0 ] || [[ " ${only[*]} " =~ " text " ]]; then
    mkdir -p "$out/text-200"
    WORDSPAN_SCREENSHOTS="$PWD/$out/text-200" xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet test tests/Desktop.Tests --filter "FullyQualifiedName~LargeTextTests" >/dev/null
    echo "$out/text-200/"
fi

# Coordinates below are window pixels of the 540 x 960 window on the first level (the hint button: on level 7).
tray_a="252 610"; cell_2_2="270 318"; submit="270 905"; play="270 610"; hint="456 810"
# Read off test shots: the first level at 1280 x 720, and the home screen's play button at 1280 x 720, 480 x 640 and 1280 x 1000.
wide_tray_a="452 650"; wide_cell_2_2="481 270"; wide_play="640 490"; small_play="240 406"; large_play="640 635"
# The first word, from the tray to the gap between the start and the end letter, and submitted.
first_word="sleep 3; press $tray_a; sleep 0.2; glide $tray_a $cell_2_2; sleep 0.4; release"
words="446 120"; statistics="188 786"; skins="352 786"
levels="188 716"; about="482 40"; settings="74 40"

# shot NAME LEVEL FRAMES (LEVEL empty: no --level, as the daily's runs need) [STEPS] [SAVED] [RECORDS] [OPTIONS] [BEFORE]: runs the game for FRAMES frames (about 60 a second) and saves the last one.
# STEPS is a shell snippet run against the window once it is up; it may call press, release, glide, click and resize.
# SAVED, a JSON object of saved integers (or a whole progress file, {"ints": …, "floats": …}), starts the run from that progress; RECORDS, the text of a records.json;
# OPTIONS, more options for the game; BEFORE, options of a headless run made first on the same data folder (the bot's
# play, say). seed_option (default --seed 7) sets the run's seed; empty plays the levels' own puzzles. settings_json,
# when set, is the run's settings.json (the colour aid, say).
shot() {
    local name=$1 level=$2 frames=$3 steps=${4:-} saved=${5:-} records=${6:-} options=${7:-} before=${8:-}
    if [ ${#only[@]} -gt 0 ] && [[ ! " ${only[*]} " =~ " $name " ]]; then return; fi
    local data; data=$(mktemp -d)
    if [[ $saved == '{"ints"'* ]]; then echo "$saved" > "$data/progress.json"
    elif [ -n "$saved" ]; then echo "{\"ints\": $saved}" > "$data/progress.json"; fi
    [ -n "$records" ] && echo "$records" > "$data/records.json"
    [ -n "${settings_json:-}" ] && echo "$settings_json" > "$data/settings.json"
    [ -n "$before" ] && dotnet $game --headless $before --data $data >/dev/null 2>&1
    xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "
        dotnet $game --frames $frames ${level:+--level $level} ${seed_option---seed 7} --data $data --screenshot $out/$name.png $options >/dev/null 2>&1 &
        window=\$(xdotool search --sync --name '^Wordspan\$' | head -1)
        at() { xdotool mousemove --window \$window \$1 \$2; }
        press() { at \$1 \$2; xdotool mousedown 1; }
        release() { xdotool mouseup 1; }
        click() { at \$1 \$2; sleep 0.1; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; }
        key() { xdotool key --window \$window \$1; sleep 0.3; }
        resize() { xdotool windowsize \$window \$1 \$2; sleep 0.5; }
        glide() { for i in 1 2 3 4 5 6 7 8 9 10; do at \$(( \$1 + (\$3 - \$1) * i / 10 )) \$(( \$2 + (\$4 - \$2) * i / 10 )); sleep 0.04; done; }
        $steps
        wait"
    rm -rf "$data"
    echo "$out/$name.png"
}

shot loading 0 18
shot home 3 45
shot play 0 330 "$first_word"
shot carry 0 250 "sleep 3; press $tray_a; sleep 0.2; glide $tray_a 250 430"
# The moments after Submit last about a second, so these two frame counts depend on the machine's speed:
# the points rising from the word just after the press, and the winning chain lit just before the end.
shot rising 0 "${RISING_FRAMES:-300}" "$first_word; sleep 0.8; click $submit"
shot winning-path 0 "${PATH_FRAMES:-330}" "$first_word; sleep 0.8; click $submit"
shot game-over 0 520 "$first_word; sleep 0.8; click $submit"
shot meaning 0 600 "$first_word; sleep 0.8; click $submit; sleep 2.5; click $words"
# The bot plays the first eight levels headless, so that the history has words to add up.
shot statistics 8 200 "sleep 1.5; click $statistics" "" "" "" "--autoplay 8 --seed 11"
# The star targets beside the score, and the best kept from an earlier game of the level: with no seed, the
# level's own puzzle, whose targets they are (a seeded run lays other puzzles of the record).
seed_option= shot targets 29 300 "sleep 1.5; click $play" "" '{"levels": {"29": {"points": 41, "stars": 2}}}'
shot about 3 200 "sleep 1.5; click $about"
shot settings 3 200 "sleep 1.5; click $settings"
shot hint 6 420 "sleep 1.5; click $play; sleep 4; click $hint" '{"HintCount": 1}'
# Played from the keyboard: a typed letter lands on the cursor's cell and the cursor moves on.
shot keyboard 3 330 "sleep 1.5; click $play; sleep 0.3; at 5 5; sleep 3; xdotool type --window \$window r"
# The focus, given by Tab and moved by the arrows to the nearest button each way, as the D-pad moves it.
shot focus 4 200 "sleep 2; key Tab; key Down; key Right; key Down"
# Window sizes. No window manager runs here to hold the game's 480 x 640 minimum, so the sizes keep to it themselves.
shot landscape 0 330 "resize 1280 720; sleep 3; press $wide_tray_a; sleep 0.2; glide $wide_tray_a $wide_cell_2_2; sleep 0.4; release"
shot small 6 420 "resize 480 640; sleep 1.5; click $small_play"
# The boss level's 9 x 14 board in the three windows its cell sizes are set for.
shot boss 9 420 "sleep 1.5; click $play"
shot boss-landscape 9 420 "resize 1280 720; sleep 1.5; click $wide_play"
shot large 9 420 "resize 1280 1000; sleep 1.5; click $large_play"
# The other two skins, at the moment of the play shot.
shot skin-dusk 0 330 "$first_word" '{"SkinIndex": 1}'
shot skin-lagoon 0 330 "$first_word" '{"SkinIndex": 2}'
# The level map, fourteen levels in with stars won, and today's daily puzzle as it starts.
won='{"levels": {"0": {"points": 5, "stars": 2}, "1": {"points": 9, "stars": 3}, "2": {"points": 30, "stars": 2}, "3": {"points": 20, "stars": 2},
  "4": {"points": 12, "stars": 3}, "5": {"points": 20, "stars": 1}, "6": {"points": 70, "stars": 3}, "7": {"points": 33, "stars": 2},
  "8": {"points": 28, "stars": 1}, "9": {"points": 41, "stars": 2}, "10": {"points": 35, "stars": 2}, "11": {"points": 60, "stars": 3},
  "12": {"points": 9, "stars": 2}}}'
shot map 13 200 "sleep 1.5; click $levels" "" "$won"
shot daily "" 200 "" "" "" --daily
# The bot solves today's daily: its card, about a second after the win (the frame count depends on the machine's speed).
shot daily-card "" "${DAILY_CARD_FRAMES:-300}" "" "" "" "--daily --autoplay 1"
# A full gift bar's gift as it pops up over the bar (it shows for four seconds, so the frame count depends on the
# machine's speed, as the rising shot's does); the skin picker with Dusk won and worn; the hint spent, its button
# counting down to the next use.
shot gift 0 "${GIFT_FRAMES:-500}" "$first_word; sleep 0.8; click $submit" '{"ints": {}, "floats": {"GiftProgress": 0.9}}'
shot skins 3 120 "sleep 1.5; click $skins" '{"SkinIndex": 1}' '{"rewards": {"unlockedSkins": 2, "gifts": 1}, "levels": {"0": {"points": 5, "stars": 2}}}'
shot hint-recharge 6 600 "sleep 1.5; click $play; sleep 4; click $hint" '{"HintCount": 1}'
# The colour aid in each skin: level 7's fixed A wears its pin beside the stone and the badges, "he" from the start
# letter is framed, and on the map the saved level is ringed and the stars not won outlined. The tray's E and the cell right of START, on level 7 at 540 x 960.
aid='{"colourAid": true}'; aid_tray_e="260 630"; aid_cell="167 187"
he="sleep 1.5; click $play; sleep 4; press $aid_tray_e; sleep 0.2; glide $aid_tray_e $aid_cell; sleep 0.4; release"
settings_json=$aid shot colour-aid-meadow 6 480 "$he"
settings_json=$aid shot colour-aid-dusk 6 480 "$he" '{"SkinIndex": 1}'
settings_json=$aid shot colour-aid-lagoon 6 480 "$he" '{"SkinIndex": 2}'
settings_json=$aid shot colour-aid-map 13 200 "sleep 1.5; click $levels" "" "$won"
