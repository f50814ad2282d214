#!/bin/sh
# Installs Pelorin from this published folder for the current user: the folder itself to ~/.local/lib/pelorin,
# a `pelorin` command to ~/.local/bin, and the menu entry, icons and AppStream metadata to the XDG data folder
# ($XDG_DATA_HOME, else ~/.local/share). `./install.sh --uninstall` removes exactly those again; saves,
# preferences and saved pictures are the player's and are never touched. Needs no root.
set -eu

app_id=com.quenlar.pelorin
binary=Pelorin
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib_dir=${PELORIN_LIB_DIR:-$HOME/.local/lib/pelorin}
bin_dir=${PELORIN_BIN_DIR:-$HOME/.local/bin}
icon_sizes="48 128 256"

desktop_file=$data_home/applications/$app_id.desktop
metainfo_file=$data_home/metainfo/$app_id.metainfo.xml

refresh_caches() {
  # Menus pick up the change on their own too; these only make it immediate where the tools exist.
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
}

# Only a folder that holds the game (or nothing) is ever replaced or removed.
check_lib_dir() {
  if [ -e "$lib_dir" ] && [ ! -x "$lib_dir/$binary" ]; then
    echo "install.sh: $lib_dir exists and is not a Pelorin folder; leaving it alone" >&2
    exit 1
  fi
}

uninstall() {
  check_lib_dir
  rm -f "$desktop_file" "$metainfo_file"
  for size in $icon_sizes; do rm -f "$data_home/icons/hicolor/${size}x${size}/apps/$app_id.png"; done
  if [ -L "$bin_dir/pelorin" ] && [ "$(readlink "$bin_dir/pelorin")" = "$lib_dir/$binary" ]; then rm -f "$bin_dir/pelorin"; fi
  refresh_caches
  # The folder goes too, also when this script runs from it: the shell keeps the open script and reads on from it.
  rm -rf "$lib_dir"
  echo "Pelorin is uninstalled. Saves and preferences stay in ${XDG_DATA_HOME:-$HOME/.local/share}/Pelorin."
}

install() {
  if [ ! -x "$here/$binary" ] || [ ! -d "$here/content/Resources" ]; then
    echo "install.sh: run me from a published Pelorin folder (with $binary and content/ beside me)" >&2
    exit 1
  fi
  check_lib_dir
  if [ "$here" != "$lib_dir" ]; then
    rm -rf "$lib_dir"
    mkdir -p "$(dirname "$lib_dir")"
    cp -R "$here" "$lib_dir"
  fi
  mkdir -p "$bin_dir" "$(dirname "$desktop_file")" "$(dirname "$metainfo_file")"
  ln -sf "$lib_dir/$binary" "$bin_dir/pelorin"
  # The entry names the installed program by its full path, so it works whether or not ~/.local/bin is on PATH.
  sed "s|^Exec=.*|Exec=\"$lib_dir/$binary\"|" "$here/$app_id.desktop" > "$desktop_file"
  cp "$here/$app_id.metainfo.xml" "$metainfo_file"
  for size in $icon_sizes; do
    mkdir -p "$data_home/icons/hicolor/${size}x${size}/apps"
    cp "$here/content/Icons/pelorin-$size.png" "$data_home/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
  refresh_caches
  echo "Pelorin is installed: find it in the menu, or run $bin_dir/pelorin."
}

case "${1:-}" in
  "") install ;;
  --uninstall) uninstall ;;
  *) echo "usage: install.sh [--uninstall]" >&2; exit 2 ;;
esac
