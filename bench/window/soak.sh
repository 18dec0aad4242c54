#!/usr/bin/env bash
# Plays the desktop window for a long while under a virtual display and watches its resident memory
# (VmRSS, from /proc) for growth. Native build, a fresh data folder and picture cache, a 540 x 960 window,
# driven with xdotool.
#
#   bench/window/soak.sh [--new-games N] [--minutes M] [--games "classic spider freecell"] [--seed N]
#                        [--warm-up K] [--interval S] [--limit-mb MB] [--desktop] [--keep] [GAME_DIR]
#
# --new-games N  each game in turn: start in its scene, deal a free-play game, then N times press N and
#                let the deal finish, sampling after each. Growth is from the sample after the K-th new
#                game (--warm-up, default 3) to the last. This is the default mode, with N = 20.
# --minutes M    random play for M minutes: presses and drags anywhere in the window, the N, H, Ctrl+Z and
#                Space (a win, as the game runs with --dev) keys now and then, Escape only off the home
#                screens, and now and then a trip through the real buttons (home, All Games, the hub, a
#                game, Free Play). Growth is from the sample K minutes in (--warm-up, default 3) to the
#                mean of the last five. If the app exits it is restarted and the restart is reported;
#                figures are then those of the longest-lived run.
# --interval S   seconds between memory samples (default 2).
# --limit-mb MB  the growth allowed after warm-up (default 5): resident memory wanders by a MB or two as
#                the collector's first generation fills and the C heap is trimmed, while anything kept by
#                mistake adds up past it within a run (a window-sized texture is 8 MB, a scene kept per
#                load a few hundred kB, over dozens of loads).
# --desktop      with --minutes: what a desktop does to the window mixed in, each undone at once so that
#                the other actions keep their places: full screen and back, a new size (by a pixel or by
#                hundreds) and back, another window mapped over it and closed, hidden and shown again.
# --keep         keep the work folder (logs, samples, the data folder) and print where it is.
# GAME_DIR: a published game to soak; by default the game is published from this checkout.
# Exits 1 when memory grew by more than the limit after warm-up, 0 otherwise. Links the game would open
# go to a stand-in xdg-open that only notes them.
set -euo pipefail

if [ "${1:-}" = "--inner" ]; then
  shift
  mode=$1 count=$2 warm=$3 interval=$4 seed=$5 work=$6 game=$7 games=$8 desktop=$9
  cd "$work"
  export PATH="$work/bin:$PATH" XDG_CACHE_HOME="$work/cache"
  t0=$(date +%s)

  # VmRSS, and of it the anonymous pages (heaps) and those of mapped files (code paged in as it first runs), in kB.
  rss() { awk '/^VmRSS/ { r = $2 } /^RssAnon/ { a = $2 } /^RssFile/ { f = $2 } END { print r + 0, a + 0, f + 0 }' "/proc/$1/status" 2>/dev/null || echo 0 0 0; }
  # Running and not yet a zombie (an exited child not yet waited for).
  alive() { [ -n "${pid:-}" ] && [ -r "/proc/$pid/status" ] && ! grep -q '^State:[[:space:]]*Z' "/proc/$pid/status"; }
  scene_of() { case $1 in classic) echo ClassicSolitaire ;; spider) echo SpiderSolitaire ;; freecell) echo FreecellSolitaire ;; esac; }
  # The window's colour at a point, as "R G B".
  colour() { import -window "$win" -crop "1x1+$1+$2" -depth 8 txt:- 2>/dev/null | sed -nE '2s/^[^(]*\(([0-9]+),([0-9]+),([0-9]+).*/\1 \2 \3/p'; }
  # The shell's buttons are blue; nothing on the felt is.
  blue_at() { local c; c=$(colour "$1" "$2"); [ -n "$c" ] && awk -v c="$c" 'BEGIN { split(c, a, " "); exit !(a[3] > 150 && a[3] > a[1] + 80 && a[3] > a[2] + 40) }'; }
  press() { xdotool mousemove --window "$win" "$1" "$2" mousedown 1 sleep 0.05 mouseup 1; }
  key() { xdotool keydown "$1" sleep 0.05 keyup "$1"; }
  # Waits until the log says a scene was loaded since line $1 of it, at most $2 seconds.
  loaded_since() { local i; for i in $(seq $(( $2 * 10 ))); do tail -n +"$(( $1 + 1 ))" app.log | grep -q 'load scene' && return 0; sleep 0.1; done; return 1; }
  log_lines() { wc -l < app.log; }
  current_scene() { sed -nE 's/.*load scene ([A-Za-z]+).*/\1/p' app.log | tail -n 1; }

  runs=0
  start_app() {
    runs=$(( runs + 1 ))
    echo "--- run $runs, scene $1, $(( $(date +%s) - t0 )) s in" >> app.log
    "$game/Marrowdeck.Desktop" --data-dir "$work/data" --scene "$1" --seed "$seed" --window 540x960 --dev --verbose >> app.log 2>&1 &
    pid=$!
    echo "$pid $runs" > pid
    win=""
    local i
    for i in $(seq 200); do
      win=$(xdotool search --onlyvisible --name '^Marrowdeck$' 2>/dev/null | head -n 1 || true)
      [ -n "$win" ] && break
      sleep 0.1
    done
    [ -n "$win" ] || { echo "soak: the window did not appear" >&2; tail -n 20 app.log >&2; exit 3; }
    sleep 1
  }
  stop_app() { kill "$pid" 2>/dev/null || true; while kill -0 "$pid" 2>/dev/null; do sleep 0.05; done; }
  # A round trip of what a desktop does to a window, back where it started.
  disturb() {
    case $(( RANDOM % 4 )) in
      0) key F11; sleep "0.$(( 3 + RANDOM % 6 ))"; key F11 ;;
      1) local dw=$(( RANDOM % 2 == 0 ? 1 : RANDOM % 700 - 300 )) dh=$(( RANDOM % 2 == 0 ? 1 : RANDOM % 900 - 400 ))
         xdotool windowsize "$win" $(( 540 + dw )) $(( 960 + dh )); sleep "0.$(( 1 + RANDOM % 5 ))"; xdotool windowsize "$win" 540 960 ;;
      2) eval "$(xdotool getwindowgeometry --shell "$win")"
         xlogo -geometry 200x200+$(( X + RANDOM % 340 ))+$(( Y + RANDOM % 760 )) & local cover=$!
         sleep "0.$(( 3 + RANDOM % 6 ))"; kill "$cover"; wait "$cover" 2>/dev/null || true ;;
      3) xdotool windowunmap "$win"; sleep 0.3; xdotool windowmap "$win" ;;
    esac
    sleep 0.3
  }

  # Samples "run seconds rss anon file label" every $interval seconds while the script lives.
  sampler() {
    while :; do
      local p r; read -r p r < pid || true
      [ -n "$p" ] && [ -r "/proc/$p/status" ] && echo "$r $(( $(date +%s) - t0 )) $(rss "$p") -" >> samples
      sleep "$interval"
    done
  }
  mark() { echo "$runs $(( $(date +%s) - t0 )) $(rss "$pid") $1" >> samples; }

  close_interstitial() { if blue_at 270 660; then press 270 660; sleep 0.5; fi; }

  : > samples; : > app.log; : > links
  if [ "$mode" = new-games ]; then
    for g in $games; do
      rm -rf "$work/data"
      start_app "$(scene_of "$g")"
      runs_g=$runs
      sampler & sampler_pid=$!
      sleep 2.5
      press 270 560   # Free Play
      sleep 4
      mark "$g:0"
      for k in $(seq "$count"); do
        alive || { echo "soak: $g exited after $((k - 1)) new games" >&2; exit 3; }
        close_interstitial
        key n
        sleep 4
        mark "$g:$k"
      done
      kill "$sampler_pid" 2>/dev/null || true; wait "$sampler_pid" 2>/dev/null || true
      stop_app
      echo "$g done (run $runs_g)" >&2
    done
    exit 0
  fi

  # Random play.
  RANDOM=$seed
  end=$(( t0 + count * 60 ))
  start_app Marrowdeck
  sampler & sampler_pid=$!
  trap 'kill $sampler_pid 2>/dev/null || true' EXIT
  hub_y=(480 580 680)
  # All Games on each home screen; the hub is OneSceneOnly.
  all_games() { case $1 in ClassicSolitaire) echo "352 714" ;; SpiderSolitaire) echo "270 784" ;; *) echo "270 714" ;; esac; }
  # Home, the hub, a game and its free play, through their buttons; leaves it be where a step misses.
  trip() {
    local scene; scene=$(current_scene)
    if [ "$scene" != OneSceneOnly ] && [ "$scene" != Marrowdeck ]; then
      close_interstitial
      blue_at 270 560 || { key Escape; sleep 1; }
      blue_at 270 560 || return 0
      local n; n=$(log_lines)
      # shellcheck disable=SC2046
      press $(all_games "$scene")
      loaded_since "$n" 5 || return 0
      sleep 1
    fi
    local n; n=$(log_lines)
    press 270 "${hub_y[$(( RANDOM % 3 ))]}"
    loaded_since "$n" 5 || return 0
    sleep 2.5
    press 270 560
    sleep 3
  }
  actions=0 trips=0 escapes=0 disturbances=0 crashes=0
  while [ "$(date +%s)" -lt "$end" ]; do
    if ! alive; then
      code=0; wait "$pid" || code=$?
      [ "$code" -ne 0 ] && crashes=$(( crashes + 1 ))
      echo "soak: the app exited with code $code $(( $(date +%s) - t0 )) s in; restarted" >&2
      start_app Marrowdeck
    fi
    if [ "$desktop" = 1 ] && [ $(( RANDOM % 100 )) -lt 8 ]; then
      disturb; disturbances=$(( disturbances + 1 ))
      continue
    fi
    actions=$(( actions + 1 ))
    r=$(( RANDOM % 100 )) x=$(( RANDOM % 540 )) y=$(( RANDOM % 960 ))
    if [ "$r" -lt 40 ]; then
      press "$x" "$y"
    elif [ "$r" -lt 50 ]; then
      xdotool mousemove --window "$win" "$x" "$y" click 1
    elif [ "$r" -lt 75 ]; then
      x2=$(( RANDOM % 540 )) y2=$(( RANDOM % 960 ))
      xdotool mousemove --window "$win" "$x" "$y" mousedown 1 sleep 0.05 \
        mousemove --window "$win" $(( (x + x2) / 2 )) $(( (y + y2) / 2 )) sleep 0.05 \
        mousemove --window "$win" "$x2" "$y2" sleep 0.05 mouseup 1
    elif [ "$r" -lt 82 ]; then key n
    elif [ "$r" -lt 87 ]; then key h
    elif [ "$r" -lt 92 ]; then key ctrl+z
    elif [ "$r" -lt 94 ]; then key space
    elif [ "$r" -lt 97 ]; then
      # Escape leaves the app from a home screen: only pressed where none is in view.
      if ! blue_at 270 560; then key Escape; escapes=$(( escapes + 1 )); fi
    else
      trip; trips=$(( trips + 1 ))
    fi
    sleep "0.$(( 2 + RANDOM % 5 ))"
  done
  echo "$actions actions, $trips trips through the buttons, $escapes escapes, $disturbances desktop round trips, $(( runs - 1 )) restarts ($crashes after a failure), $(wc -l < links) links asked for" >&2
  stop_app
  exit 0
fi

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
mode=new-games count=20 warm="" interval=2 seed=1 limit=5 keep=0 desktop=0 games="classic spider freecell" game=""
while [ $# -gt 0 ]; do
  case $1 in
    --new-games) mode=new-games count=$2; shift 2 ;;
    --minutes) mode=minutes count=$2; shift 2 ;;
    --games) games=$2; shift 2 ;;
    --seed) seed=$2; shift 2 ;;
    --warm-up) warm=$2; shift 2 ;;
    --interval) interval=$2; shift 2 ;;
    --limit-mb) limit=$2; shift 2 ;;
    --keep) keep=1; shift ;;
    --desktop) desktop=1; shift ;;
    -h|--help) sed -n '2,29p' "$0"; exit 0 ;;
    -*) echo "soak: unknown option $1 (see --help)" >&2; exit 2 ;;
    *) game=$(cd "$1" && pwd); shift ;;
  esac
done
[ -n "$warm" ] || warm=3
tools="xvfb-run xdotool import"
[ "$desktop" = 1 ] && tools="$tools xlogo"
for tool in $tools; do
  command -v "$tool" > /dev/null || { echo "soak: needs $tool (apt-get install xvfb xauth xdotool imagemagick)" >&2; exit 2; }
done

work=$(mktemp -d /tmp/marrowdeck-soak-XXXXXX)
if [ "$keep" = 1 ]; then echo "work folder: $work" >&2; else trap 'rm -rf "$work"' EXIT; fi
mkdir -p "$work/bin"
printf '#!/bin/sh\necho "$@" >> %q/links\n' "$work" > "$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"
if [ -z "$game" ]; then
  echo "building the game (native)..." >&2
  dotnet publish "$root/src/Marrowdeck.Desktop" -c Release -r linux-x64 -p:PublishAot=true -o "$work/game" > "$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
  game="$work/game"
fi
echo "soaking $game: $([ "$mode" = new-games ] && echo "$count new games each in: $games" || echo "$count minutes of random play")" >&2

xvfb-run -a -s "-screen 0 1280x2048x24" bash "$0" --inner "$mode" "$count" "$warm" "$interval" "$seed" "$work" "$game" "$games" "$desktop"

# Samples: run seconds rss anon file (kB) label ("-" for the timed samples, "game:k" after the k-th new game).
echo
awk -v mode="$mode" -v warm="$warm" -v limit="$limit" '
  function mb(k) { return k / 1024 }
  # One summary line from the warm-up sample wi to the mean of the samples ends[1..ne]; max from wi on.
  function line(title, wi, ne, ends, last,   f, e, m, i, g) {
    for (f = 3; f <= 5; f++) { e[f] = 0; for (i = 1; i <= ne; i++) e[f] += v[ends[i], f] / ne }
    m = 0; for (i = wi; i <= last; i++) if (v[i, 3] > m && (mode != "new-games" || label[i] != "-")) m = v[i, 3]
    g = e[3] - v[wi, 3]
    printf "%-8s warm-up %6.1f MB  end %6.1f MB  max %6.1f MB  growth %+5.1f MB (%.3fx; anon %+.1f, files %+.1f)%s\n",
      title, mb(v[wi, 3]), mb(e[3]), mb(m), mb(g), e[3] / v[wi, 3], mb(e[4] - v[wi, 4]), mb(e[5] - v[wi, 5]),
      (mb(g) > limit ? "  OVER THE LIMIT" : "")
    if (mb(g) > limit) bad = 1
  }
  { for (f = 1; f <= 5; f++) v[NR, f] = $f; label[NR] = $6 }
  END {
    if (mode == "new-games") {
      for (i = 1; i <= NR; i++) if (label[i] != "-") {
        split(label[i], p, ":"); g = p[1]
        if (!(g in seen)) { seen[g] = 1; order[++n] = g; list[g] = "" }
        list[g] = list[g] sprintf(" %.0f", mb(v[i, 3]))
        if (p[2] == warm) w[g] = i
        e[g] = i
      }
      print "RSS in MB after the deal and each new game:"
      for (j = 1; j <= n; j++) printf "  %-9s%s\n", order[j], list[order[j]]
      print "from new game " warm " (warm-up) to the last:"
      for (j = 1; j <= n; j++) {
        g = order[j]
        if (w[g] == "") { print g ": too few new games for the warm-up"; bad = 1; continue }
        one[1] = e[g]; line(g, w[g], 1, one, e[g])
      }
    } else {
      # The longest-lived run; warm-up is its first sample at least warm minutes after it started.
      for (i = 1; i <= NR; i++) { r = v[i, 1]; if (!(r in first)) first[r] = v[i, 2]; last[r] = v[i, 2] }
      best = ""; for (r in first) if (best == "" || last[r] - first[r] > last[best] - first[best]) best = r
      printf "RSS in MB every sample (run %s, %d s):", best, last[best] - first[best]
      c = 0; for (i = 1; i <= NR; i++) if (v[i, 1] == best) {
        if (c++ % 20 == 0) printf "\n  %5d s:", v[i, 2] - first[best]
        printf " %.0f", mb(v[i, 3])
        idx[++ns] = i
        if (wi == "" && v[i, 2] - first[best] >= warm * 60) { wi = i; wn = ns }
      }
      printf "\n"
      if (wi == "" || ns - wn < 5) { print "the run was shorter than the warm-up of " warm " minutes"; exit 1 }
      for (j = 1; j <= 5; j++) ends[j] = idx[ns - 5 + j]
      line("random", wi, 5, ends, idx[ns])
    }
    printf "limit: %g MB of VmRSS growth after warm-up; anon: heaps, files: code and data of mapped files paged in\n", limit
    exit bad
  }
' "$work/samples"
