#!/usr/bin/env bash
# Takes away what install/install.sh installed for this user, as its list says
# (~/.local/lib/marrowdeck/installed-files): the program's folder, the link, the menu entry and the icons,
# and each folder the install made, when nothing else has been put in it since. Nothing else is touched:
# the stored games and settings stay ($XDG_DATA_HOME/marrowdeck), and so does the picture cache.
#
#   bash install/uninstall.sh
set -euo pipefail

say() { printf 'marrowdeck uninstall: %s\n' "$*" >&2; }

[ -n "${HOME:-}" ] && [ -d "$HOME" ] || { say "HOME is not set to a folder"; exit 1; }
lib=$HOME/.local/lib/marrowdeck
manifest=$lib/installed-files
[ -f "$manifest" ] || { say "Marrowdeck is not installed for this user (there is no $manifest)"; exit 1; }

# Only files of the names the install gives are removed, and folders only when empty, whatever the list says.
ours() {
  case $1 in */../*|*/..|*/./*) return 1 ;; esac
  case $1 in /*/bin/marrowdeck|/*/applications/marrowdeck.desktop|/*/apps/marrowdeck.png) return 0 ;; *) return 1 ;; esac
}

files=() folders=() tree=""
while IFS= read -r line; do
  kind=${line%% *} path=${line#* }
  case $kind in
    file) if ours "$path"; then files+=("$path"); else say "skipped '$path': not a file the install puts in place"; fi ;;
    folder) case $path in /*) folders=("$path" "${folders[@]}") ;; esac ;;
    tree) [ "$path" = "$lib" ] && tree=$path ;;
  esac
done < "$manifest"

for f in "${files[@]}"; do
  if [ -L "$f" ] || [ -f "$f" ]; then rm -f -- "$f"; fi
done
[ -n "$tree" ] && rm -rf -- "$tree"
# Last made, first gone: a folder goes only when it is empty.
for d in "${folders[@]}"; do
  [ -d "$d" ] && rmdir -- "$d" 2> /dev/null || true
done
say "Marrowdeck was taken away; the stored games and settings are kept"
