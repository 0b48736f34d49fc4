# Shared by the scripts in the root, which set $root first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds a project, and speaks only when that fails.
build() {
  local output
  if ! output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# What a window needs where there is no desktop: an X server of its own, software OpenGL, what SDL loads on X11,
# and xdotool for the window tests' keys and focus.
install_window_packages() {
  install_missing xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 \
    libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
}

# For the developer tools only: runs a command on the desktop's display or, where there is none, on a virtual one
# with software OpenGL, which xvfb-run starts.
with_display() {
  if [[ $(uname) != Linux || -n ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]]; then
    "$@"
  else
    install_window_packages
    install_missing xauth
    xvfb-run --auto-servernum --server-args='-screen 0 2560x1440x24' "$@"
  fi
}

# Installs those of the named Debian packages that are not there yet. Other systems are left to their owners.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local missing=() package as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}
