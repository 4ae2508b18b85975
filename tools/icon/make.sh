#!/usr/bin/env bash
# Draws the game's icon with its own renderer under a virtual display and rewrites src/Wordspan.Desktop/Icon/:
# wordspan-SIZE.png (16 to 512), wordspan.ico (Windows) and wordspan.icns (macOS).
# Needs xvfb-run (Debian packages xvfb, xauth), as .ci/run installs.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release tools/icon >/dev/null
xvfb-run -a -s "-screen 0 1280x1280x24" dotnet tools/icon/bin/Release/net10.0/Wordspan.IconMaker.dll src/Wordspan.Desktop/Icon
