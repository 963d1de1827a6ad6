#!/usr/bin/env bash
# Frame figures of the window on a full stage: builds the Release game, starts it under Xvfb
# straight into one stage with a shielded field (the developer options of the desktop program),
# lets it run, stops it politely and prints the stage's frame line from the log (frames shown a
# second, median / p95 / p99 gap between shown frames) for each window size, with the load.
#
#   tools/bench/window-stage.sh                       # stage 3-19, 27 enemies, 540x960 and 720x1280, 20 s each
#   tools/bench/window-stage.sh --busy 7              # the same with 7 busy loops running meanwhile
#   tools/bench/window-stage.sh --armed --stage 3-5 --enemies 27 --seconds 30 --sizes "540x960"
#   tools/bench/window-stage.sh --game /tmp/other/RamArena.dll   # an already built game (no build), to set two builds side by side
set -uo pipefail
cd "$(dirname "$0")/../.."

stage=3-19
enemies=27
seconds=20
sizes="540x960 720x1280"
busy=0
armed=""
game=""
while [ $# -gt 0 ]; do
  case "$1" in
    --stage) stage=$2; shift 2 ;;
    --enemies) enemies=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --sizes) sizes=$2; shift 2 ;;
    --busy) busy=$2; shift 2 ;;
    --armed) armed=--armed; shift ;;
    --game) game=$2; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done

for tool in xvfb-run dotnet; do
  command -v "$tool" >/dev/null 2>&1 || { echo "$tool missing" >&2; exit 1; }
done

if [ -z "$game" ]; then
  dotnet build src/RamArena.Desktop -c Release -v quiet -nologo >/tmp/window-stage-build.log 2>&1 \
    || { tail -20 /tmp/window-stage-build.log; exit 1; }
  game=src/RamArena.Desktop/bin/Release/net10.0/RamArena.dll
fi

loops=()
stop_loops() {
  for pid in "${loops[@]}"; do kill "$pid" 2>/dev/null; done
  loops=()
}
trap stop_loops EXIT
for _ in $(seq 1 "$busy"); do
  (while :; do :; done) &
  loops+=("$!")
done

echo "stage $stage, $enemies shielded enemies${armed:+, armed}, ${seconds} s a size, $busy busy loops, $(nproc) cores"
for size in $sizes; do
  data=$(mktemp -d)
  w=${size%x*}
  h=${size#*x}
  before=$(uptime)
  # a screen with room for the window; the game gets its time (plus the way through the intro,
  # the garage and the loading screen) and is then asked to stop (TERM), which logs the figures
  SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null XDG_DATA_HOME="$data" \
    xvfb-run -a -s "-screen 0 $((w + 40))x$((h + 80))x24" \
    bash -c 'dotnet "$1" --stage "$2" --keep-arena "$3" $4 --size "$5" & pid=$!; sleep "$6"; kill -TERM $pid; wait $pid' \
    run "$game" "$stage" "$enemies" "$armed" "$size" "$((seconds + 8))" >"$data/run.log" 2>&1
  log="$data/RamArena/log.txt"
  line=$(grep -o "scene GameScene: .*" "$log" 2>/dev/null | tail -1)
  echo "$size: ${line:-no stage frame line; see below}"
  echo "  load before: ${before##*load average: }; after: $(uptime | sed 's/.*load average: //')"
  if [ -z "$line" ]; then
    tail -5 "$data/run.log" "$log" 2>/dev/null | sed 's/^/  /'
  fi
  grep -o "developer arena: .*" "$log" 2>/dev/null | head -1 | sed 's/^/  /'
  [ -n "${KEEP:-}" ] && echo "  kept $data" || rm -rf "$data"
done
