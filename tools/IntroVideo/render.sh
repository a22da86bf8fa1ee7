#!/usr/bin/env bash
# Renders assets/video/videoIntro.mp4 from the game's own farm on a virtual X server, with the generated
# farm tune, and writes its SHA-256 beside it. Needs Xvfb (xvfb-run) and ffmpeg.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out="${1:-assets/video/videoIntro.mp4}"
dotnet build tools/IntroVideo -c Release -v quiet -nologo
# Software GL draws the same pixels on every machine; the screen is larger than the 720 x 1280 window.
LIBGL_ALWAYS_SOFTWARE=1 NUKOFARM_ASSETS="$PWD/assets" xvfb-run -a -s "-screen 0 1280x1400x24" \
  dotnet tools/IntroVideo/bin/Release/net10.0/IntroVideo.dll "$out"
