#!/usr/bin/env bash
# Measures the desktop window against its floor, a blank Raylib-cs window of the same size clearing to
# green at 60 frames a second, both native builds, run one after the other in rounds under one virtual
# display. Prints medians (and the spread) of: exec to the first whole frame, resident memory 3 s after
# exec, idle CPU on the first screen, CPU over one deal and one new game, and the frame intervals the
# game logs, each also as a ratio to the floor. CPU is that of every thread of the process, from /proc.
#
#   bench/window/measure.sh [--rounds N] [--scene NAME] [--deal "X Y"] [--deal-seconds S] [--window WxH] [--jit] [GAME_DIR ...]
#
# --jit builds the floor and the game as `dotnet run -c Release` does (framework-dependent, compiled as
# they run) instead of native.
#
# GAME_DIR: folders of published games to compare (say a build of an older commit); by default the game
# is published from this checkout. --scene names the scene to start in and --deal the window point to
# click there to start a deal (Classic's Free Play is the default for ClassicSolitaire); a new game is
# then started with the N key. Each game's painted pictures are made once before the rounds, so the
# rounds measure a start with them on disk; that first, cold start is reported apart.
set -euo pipefail

if [ "${1:-}" = "--inner" ]; then
  shift
  rounds=$1 scene=$2 deal=$3 seconds=$4 size=$5 work=$6; shift 6
  games=("$@")
  w=${size%x*}
  cd "$work"

  ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
  rss() { awk '/VmRSS/ {print $2}' "/proc/$1/status"; }
  # A press held briefly and a key held briefly: builds that read held states see them as well.
  press() { xdotool mousemove --window "$1" "$2" "$3"; sleep 0.05; xdotool mousedown 1; sleep 0.05; xdotool mouseup 1; }
  key() { xdotool keydown "$1"; sleep 0.05; xdotool keyup "$1"; }
  hz=$(getconf CLK_TCK)

  # One start: name, title, command...; appends "name metric value" lines to results.
  run() {
    local name=$1 title=$2; shift 2
    local start; start=$(date +%s%N)
    : > app.log
    "$work/probe/Probe" "$title" "$@" > probe.out 2> app.log
    local out; out=$(grep '^first-frame-ms' probe.out)
    local pid=${out##* } first; first=$(awk '{print $2}' <<<"$out")
    echo "$name first_ms $first" >> results
    local now=$(( ($(date +%s%N) - start) / 1000000 ))
    [ "$now" -lt 3000 ] && sleep "$(awk -v m=$(( 3000 - now )) 'BEGIN { print m / 1000 }')"
    echo "$name rss_mb $(awk -v k="$(rss "$pid")" 'BEGIN { printf "%.1f", k / 1024 }')" >> results
    local c0; c0=$(ticks "$pid"); sleep 3; local c1; c1=$(ticks "$pid")
    echo "$name idle_core $(awk -v t=$(( c1 - c0 )) -v hz="$hz" 'BEGIN { printf "%.4f", t / hz / 3 }')" >> results
    if [ "$title" != "Floor" ]; then
      local win; win=$(xdotool search --name "^$title\$" | head -n 1)
      # shellcheck disable=SC2086
      local d0; d0=$(ticks "$pid"); press "$win" $deal; sleep "$seconds"; local d1; d1=$(ticks "$pid")
      echo "$name deal_core $(awk -v t=$(( d1 - d0 )) -v hz="$hz" -v s="$seconds" 'BEGIN { printf "%.3f", t / hz / s }')" >> results
      sleep 1
      local n0; n0=$(ticks "$pid"); key n; sleep "$seconds"; local n1; n1=$(ticks "$pid")
      echo "$name new_core $(awk -v t=$(( n1 - n0 )) -v hz="$hz" -v s="$seconds" 'BEGIN { printf "%.3f", t / hz / s }')" >> results
      sleep 1
      echo "$name rss_play_mb $(awk -v k="$(rss "$pid")" 'BEGIN { printf "%.1f", k / 1024 }')" >> results
    fi
    kill "$pid" 2>/dev/null || true
    while kill -0 "$pid" 2>/dev/null; do sleep 0.05; done
    if [ "$title" != "Floor" ] && [ -f app.log ]; then
      local p95; p95=$(sed -nE 's/.*95th percentile ([0-9.]+) ms.*/\1/p' app.log | tail -n 1)
      [ -n "$p95" ] && echo "$name frame_p95_ms $p95" >> results
    fi
    return 0
  }

  : > results
  for i in "${!games[@]}"; do
    XDG_CACHE_HOME="$work/cache$i" "$work/probe/Probe" Marrowdeck "${games[$i]}/Marrowdeck.Desktop" --data-dir "$work/warm" --window "$size" > probe.out 2>/dev/null
    out=$(grep '^first-frame-ms' probe.out)
    echo "game$i cold_first_ms $(awk '{print $2}' <<<"$out")" >> results
    pid=${out##* }; sleep 2; kill "$pid"; while kill -0 "$pid" 2>/dev/null; do sleep 0.05; done
  done
  for r in $(seq "$rounds"); do
    run floor Floor "$work/floor/Floor" --window "$size"
    for i in "${!games[@]}"; do
      rm -rf "$work/data"
      XDG_CACHE_HOME="$work/cache$i" run "game$i" Marrowdeck "${games[$i]}/Marrowdeck.Desktop" --data-dir "$work/data" \
        --scene "$scene" --seed 1 --window "$size" --verbose
    done
    echo "round $r of $rounds done (load $(cut -d' ' -f1 /proc/loadavg))" >&2
  done
  exit 0
fi

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
rounds=6 scene=ClassicSolitaire deal="" seconds=3.2 size=540x960 jit=false
games=()
while [ $# -gt 0 ]; do
  case $1 in
    --rounds) rounds=$2; shift 2 ;;
    --scene) scene=$2; shift 2 ;;
    --deal) deal=$2; shift 2 ;;
    --deal-seconds) seconds=$2; shift 2 ;;
    --window) size=$2; shift 2 ;;
    --jit) jit=true; shift ;;
    -h|--help) sed -n '2,19p' "$0"; exit 0 ;;
    *) games+=("$(cd "$1" && pwd)"); shift ;;
  esac
done
if [ -z "$deal" ]; then
  if [ "$scene" != ClassicSolitaire ]; then echo "measure: say where to click for a deal in $scene with --deal \"X Y\"" >&2; exit 2; fi
  # Free Play on Classic's home screen, at the window's size.
  w=${size%x*} h=${size#*x}
  deal="$(( w / 2 )) $(( h * 560 / 960 ))"
fi

work=$(mktemp -d /tmp/marrowdeck-measure-XXXXXX)
trap 'rm -rf "$work"' EXIT
# The floor and the game are built alike: both native, or both as `dotnet run` builds them.
make() {
  if $jit; then dotnet build "$1" -c Release -o "$2"; else dotnet publish "$1" -c Release -r linux-x64 -p:PublishAot=true -o "$2"; fi
}
echo "building the floor, the probe$([ ${#games[@]} -eq 0 ] && echo " and the game") ($($jit && echo JIT || echo native))..." >&2
make "$here/Floor" "$work/floor" > "$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
dotnet publish "$here/Probe" -c Release -r linux-x64 -p:PublishAot=true -o "$work/probe" >> "$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
if [ ${#games[@]} -eq 0 ]; then
  make "$root/src/Marrowdeck.Desktop" "$work/game" >> "$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
  games=("$work/game")
fi

# The virtual display holds the whole window, whatever its shape.
sw=${size%x*} sh=${size#*x}
xvfb-run -a ${XVFB_SERVER_NUM:+-n "$XVFB_SERVER_NUM"} -s "-screen 0 $(( sw > 1280 ? sw : 1280 ))x$(( sh > 2048 ? sh : 2048 ))x24" bash "$0" --inner "$rounds" "$scene" "$deal" "$seconds" "$size" "$work" "${games[@]}"

echo
echo "$rounds rounds, window $size, scene $scene; medians [min-max]; ratios to the floor's median"
for i in "${!games[@]}"; do echo "game$i = ${games[$i]}"; done
awk -v n="${#games[@]}" '
  { v[$1 " " $2, ++c[$1 " " $2]] = $3; names[$1] = 1; metrics[$2] = 1 }
  function med(key,   k, m, a, i, j, t) {
    m = c[key]; if (m == 0) return ""
    for (i = 1; i <= m; i++) a[i] = v[key, i] + 0
    for (i = 1; i <= m; i++) for (j = i + 1; j <= m; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
    lo = a[1]; hi = a[m]
    return (m % 2) ? a[(m + 1) / 2] : (a[m / 2] + a[m / 2 + 1]) / 2
  }
  END {
    split("cold_first_ms first_ms rss_mb rss_play_mb idle_core deal_core new_core frame_p95_ms", order, " ")
    printf "%-14s", ""; print_names()
    for (o = 1; o <= 8; o++) {
      key = order[o]; line = sprintf("%-14s", key); any = 0
      fm = med("floor " key); if (key == "deal_core" || key == "new_core") fm = med("floor idle_core")
      if (key == "rss_play_mb") fm = med("floor rss_mb")
      for (g = -1; g < n; g++) {
        name = g < 0 ? "floor" : "game" g
        m = med(name " " key)
        if (m == "") { line = line sprintf("%-34s", "-"); continue }
        any = 1
        cell = sprintf("%g [%g-%g]", m, lo, hi)
        if (g >= 0 && fm != "" && fm > 0) {
          if (key ~ /rss/) cell = cell sprintf(" +%.0f MB", m - fm)
          else cell = cell sprintf(" %.2fx", m / fm)
        }
        line = line sprintf("%-34s", cell)
      }
      if (any) print line
    }
    print "(deal_core and new_core: cores busy over the animation; their ratio is to the floor drawing a blank frame 60 times a second)"
  }
  function print_names(   g) { printf "%-34s", "floor"; for (g = 0; g < n; g++) printf "%-34s", "game" g; printf "\n" }
' "$work/results"
